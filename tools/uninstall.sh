#!/bin/sh
# Removes what tools/install.sh put in place. The player's pictures, preferences and log stay
# (in ~/.local/share/tank-colouring-book and ~/.config/tank-colouring-book); delete those by hand
# to forget everything.
set -eu

data_home=${XDG_DATA_HOME:-$HOME/.local/share}
rm -rf "$HOME/.local/lib/tank-colouring-book"
rm -f "$HOME/.local/bin/tank-colouring-book"
rm -f "$data_home/applications/tank-colouring-book.desktop"
rm -f "$data_home/icons/hicolor/256x256/apps/tank-colouring-book.png"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data_home/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -d "$data_home/icons/hicolor" ] && gtk-update-icon-cache -q -t "$data_home/icons/hicolor" || true
# Reminders still waiting in per-user timers would show after the game is gone.
command -v systemctl >/dev/null 2>&1 && systemctl --user stop 'tank-colouring-reminder-*.timer' >/dev/null 2>&1 || true
echo "Uninstalled; the player's pictures and settings are kept"
