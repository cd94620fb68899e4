#!/usr/bin/env bash
# Prints the players' README.txt for one platform: bash players-readme.sh linux|windows|macos VERSION
# The data folders named here are the ones src/Frostline.Desktop/Platform/DataFolders.cs chooses; keep them in step.
set -euo pipefail
os=$1
version=$2
case $os in
  linux)
    start="Unpack the archive anywhere and run ./Frostline in its folder (or double-click it).
To add Frostline to your applications menu, run:  sh install.sh
(it copies the game into ~/.local/lib/frostline; 'sh install.sh --remove' takes it away again)."
    data="\$XDG_DATA_HOME/frostline, which is ~/.local/share/frostline unless you set XDG_DATA_HOME"
    ;;
  windows)
    start="Unzip the archive anywhere and double-click Frostline.exe in its folder.
Windows may warn that the publisher is unknown (the game is not signed): choose
'More info', then 'Run anyway'."
    data="%APPDATA%\\Frostline (type it into the Explorer address bar to open it)"
    ;;
  macos)
    start="Unzip the archive and move Frostline.app to your Applications folder.
The game is not signed by Apple, so the first time, right-click (or Control-click)
Frostline.app, choose Open, then Open again. If macOS still refuses, run once in
Terminal:  xattr -dr com.apple.quarantine /Applications/Frostline.app
On an Apple silicon Mac, also run:  codesign --force --deep -s - /Applications/Frostline.app"
    data="~/Library/Application Support/Frostline"
    ;;
  *) echo "players-readme.sh: unknown platform $os" >&2; exit 2 ;;
esac
cat <<TEXT
Frostline $version
==================

A winter tower-defence game. Build turrets beside the frozen roads and stop
every wave of drones, tanks, goblins and planes before it reaches your camp.
Nothing else needs installing: the game brings everything it runs on.

Starting the game
-----------------
$start

Saves and the log
-----------------
Your three save slots and the options live in:
  $data
  prefs.db       the saves (keep this file to keep your progress)
  frostline.log  what the game did; attach it when you report a problem
Start the game with --data-dir FOLDER to keep them somewhere else.

Playing
-------
Click a free snowy cell to build a turret there, a turret to upgrade, sell or
aim it, an enemy to make it every turret's main target. Or drag a turret from
the bar at the bottom onto a cell. The help screens in a level show the rest.

In a level
  1 - 7        pick a turret, then click a cell to place it (right click or
               Esc cancels)
  Q  W  E      bomb, slowing gas, acid gas
  Z  X         previous / next main target
  Space        pause and resume
  F            fast forward on and off
  Esc          close the open menu, else the pause menu
  right click  close any open menu
In the menus
  Esc          one step back
  Enter        press the highlighted button
  Tab, arrows  move between buttons (left and right also move a slider)
Anywhere
  F11          full screen on and off

From a terminal
---------------
  Frostline --version   print the version
  Frostline --help      every option
TEXT
