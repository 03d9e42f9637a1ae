#!/usr/bin/env bash
# The test command: unit and end-to-end tests, then a windowed smoke run of the App under Xvfb.
set -euo pipefail
cd "$(dirname "$0")"

need_packages=()
command -v xvfb-run >/dev/null 2>&1 || need_packages+=(xvfb xauth)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || need_packages+=(libgl1-mesa-dri)
ldconfig -p 2>/dev/null | grep -q 'libGL.so.1' || need_packages+=(libgl1)
# Not required, but without a CJK font the text tests skip their CJK half and such text draws as boxes.
want_packages=()
[ -e /usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc ] || want_packages+=(fonts-noto-cjk)
if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
  if [ $((${#need_packages[@]} + ${#want_packages[@]})) -gt 0 ]; then apt-get update -qq || true; fi
  if [ ${#need_packages[@]} -gt 0 ]; then
    echo "installing ${need_packages[*]}"
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need_packages[@]}" >/dev/null
  fi
  if [ ${#want_packages[@]} -gt 0 ]; then
    echo "installing ${want_packages[*]}"
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${want_packages[@]}" >/dev/null \
      || echo "could not install ${want_packages[*]}; the tests go on without it"
  fi
elif [ ${#need_packages[@]} -gt 0 ]; then
  echo "the windowed tests need: ${need_packages[*]} (install them with apt-get as root)" >&2
  exit 1
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build Brewline.slnx -c Release -v quiet -nologo
results=$(mktemp)
status=0
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test Brewline.slnx -c Release --no-build -v quiet -nologo | tee "$results" || status=$?
passed=$(grep -oE 'Passed: +[0-9]+' "$results" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$results" | awk '{s+=$2} END {print s+0}')
rm -f "$results"
if [ "$status" != 0 ]; then echo "tests: $passed passed, $failed failed"; exit "$status"; fi

smoke=$(mktemp -d)
trap 'rm -rf "$smoke"' EXIT
echo "smoke run: one level played by --autoplay in a window under Xvfb"
xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet run --project src/App -c Release --no-build -- --autoplay 1 --data-dir "$smoke/data" --screenshot "$smoke/smoke.png"
[ -s "$smoke/smoke.png" ] || { echo "smoke run wrote no screenshot" >&2; exit 1; }
dotnet run scripts/png-colours.cs -- "$smoke/smoke.png" 2
echo "smoke run: passed"
echo "tests: $passed passed, $failed failed"
