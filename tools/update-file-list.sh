#!/usr/bin/env bash
# Rewrites content/copy_file_list.txt so that it names every shipped table file and script.
set -euo pipefail
cd "$(dirname "$0")/../content"
{
  echo "["
  dirs=(); for d in config LuaScripts; do [ -d "$d" ] && dirs+=("$d"); done
  find "${dirs[@]}" -type f | LC_ALL=C sort | sed 's/.*/  {"path": "&"}/' | sed '$!s/$/,/'
  echo "]"
} > copy_file_list.txt
