#!/bin/sh
# Starts Emoji Eras from the folder it was unpacked to. The program beside this script is compiled ahead of
# time and linked against the GNU C library, so on a system whose library is older than it needs the loader
# would refuse it with lines of its own jargon; this says what is wrong in one line instead, as the game
# itself would. Where the version cannot be told (another C library), the program is started and the loader
# speaks.
needed_major=2
needed_minor=35

found=$(getconf GNU_LIBC_VERSION 2>/dev/null)
found=${found#glibc }
case "$found" in
  [0-9]*.[0-9]*)
    major=${found%%.*}
    minor=${found#*.}
    minor=${minor%%[!0-9]*}
    if [ "$major" -lt "$needed_major" ] || { [ "$major" -eq "$needed_major" ] && [ "$minor" -lt "$needed_minor" ]; }; then
      echo "error: this game needs a Linux with the GNU C library $needed_major.$needed_minor or newer (Ubuntu 22.04, Debian 12, Fedora 36 or later); this system has $found" >&2
      exit 2
    fi
    ;;
esac

here=$(dirname "$(readlink -f "$0")")
exec "$here/EmojiEras.bin" "$@"
