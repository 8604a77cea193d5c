#!/usr/bin/env bash
# Builds and starts Curbside. Options go to the game, for example:
#   ./run.sh --window 720x1280
#   ./run.sh --scene Gallery --screenshot out/gallery.png --frames 30
# Without a desktop (no DISPLAY or WAYLAND_DISPLAY) the game runs on a virtual display, which suits screenshots.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  ./setup.sh headless
  dotnet build src/Curbside.Desktop -c Release -nologo -v q
  exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project src/Curbside.Desktop -c Release --no-build -- "$@"
fi

./setup.sh window
dotnet build src/Curbside.Desktop -c Release -nologo -v q
exec dotnet run --project src/Curbside.Desktop -c Release --no-build -- "$@"
