#!/bin/sh
# Installs the game for the current user: the published folder, a command in ~/.local/bin, the
# menu entry and the icon in the user's XDG folders. Run from anywhere:
#   tools/install.sh              publishes a self-contained build first (needs the .NET SDK)
#   tools/install.sh FOLDER       installs an already published folder
# tools/uninstall.sh removes everything this puts in place; the player's pictures stay.
set -eu

repo=$(cd "$(dirname "$0")/.." && pwd)
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
app_dir=$HOME/.local/lib/tank-colouring-book
bin_dir=$HOME/.local/bin
entry=$data_home/applications/tank-colouring-book.desktop
icon=$data_home/icons/hicolor/256x256/apps/tank-colouring-book.png

if [ $# -ge 1 ]; then
    published=$(cd "$1" && pwd)
else
    published=$(mktemp -d)
    trap 'rm -rf "$published"' EXIT
    # Quiet when it works; all it said when it does not.
    if ! output=$(dotnet publish "$repo/src/TankColoring" -c Release -r linux-x64 --self-contained -o "$published" 2>&1); then
        printf '%s\n' "$output" >&2
        echo "The publish failed; nothing was installed" >&2
        exit 1
    fi
fi
if [ ! -x "$published/TankColoring" ] || [ ! -f "$published/TankColoring.pak" ]; then
    echo "Not a published game folder: $published" >&2
    exit 1
fi

# A fresh copy, so that files of an older version do not linger.
rm -rf "$app_dir"
mkdir -p "$app_dir" "$bin_dir" "$(dirname "$entry")" "$(dirname "$icon")"
cp -R "$published"/. "$app_dir"/
ln -sf "$app_dir/TankColoring" "$bin_dir/tank-colouring-book"
sed "s|@EXEC@|\"$app_dir/TankColoring\"|" "$repo/packaging/tank-colouring-book.desktop" > "$entry"
cp "$repo/resources/Sprites/AppIcon.png" "$icon"

# The menus and icon caches notice new files by themselves on most desktops; these only hurry them.
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data_home/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data_home/icons/hicolor" || true

echo "Installed in $app_dir"
echo "Start it from the menu, or run: $bin_dir/tank-colouring-book"
