#!/usr/bin/env bash
# Compares two screenshot sets made by tour.sh, screen by screen:
#   tools/screen-tour/compare.sh BEFORE_DIR AFTER_DIR [DIFF_DIR]
# Prints "identical" or how many pixels differ (and where) per screen; DIFF_DIR gets a picture of each difference.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
exec dotnet run --project "$here/ScreenCompare" -c Release -v quiet -- "$@"
