#!/usr/bin/env bash
# The long save drill: kills a saving game process with SIGKILL N times (default 300) and checks
# after each kill that nothing confirmed is lost and the store is whole. Its files live in a temp
# folder that is removed afterwards.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet run -c Release --project tools/Frostline.SaveDrill -- "${1:-300}"
