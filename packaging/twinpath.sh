#!/bin/sh
# Starts Twinpath from wherever the release was unpacked or installed, spaces in the path included.
here=$(dirname -- "$(readlink -f -- "$0")")
exec "$here/lib/Twinpath.Desktop" "$@"
