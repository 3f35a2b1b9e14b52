#!/bin/sh
# Removes what tools/install.sh put in place. The player's pictures, preferences and log stay
# (in ~/.local/share/tank-colouring-book and ~/.config/tank-colouring-book); delete those by hand
# to forget everything.
set -eu

data_home=${XDG_DATA_HOME:-$HOME/.local/share}
apps=$data_home/applications
icons=$data_home/icons/hicolor
rm -rf "$HOME/.local/lib/tank-colouring-book"
rm -f "$HOME/.local/bin/tank-colouring-book" "$apps/tank-colouring-book.desktop" "$icons/256x256/apps/tank-colouring-book.png"
# Only what speeds a start up: the runtime's record of the code a start compiles.
rm -rf "${XDG_CACHE_HOME:-$HOME/.cache}/tank-colouring-book"

# The menu and icon caches the install had written: brought up to date while other entries and
# icons remain, removed with ours when none do.
if find "$apps" -name '*.desktop' 2>/dev/null | grep -q .; then
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" || true
else
    rm -f "$apps/mimeinfo.cache"
fi
if find "$icons" -type f ! -name icon-theme.cache 2>/dev/null | grep -q .; then
    command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" || true
else
    rm -f "$icons/icon-theme.cache"
fi
# The folders the install made go too once nothing is left in them; rmdir keeps any that hold something.
for dir in "$icons/256x256/apps" "$icons/256x256" "$icons" "$data_home/icons" "$apps" "$data_home" \
    "$HOME/.local/lib" "$HOME/.local/bin" "$HOME/.local"; do
    rmdir "$dir" 2>/dev/null || true
done

# Reminders still waiting in per-user timers would show after the game is gone.
command -v systemctl >/dev/null 2>&1 && systemctl --user stop 'tank-colouring-reminder-*.timer' >/dev/null 2>&1 || true
echo "Uninstalled; the player's pictures and settings are kept"
