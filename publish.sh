#!/usr/bin/env bash
# Makes dist/RID, a folder that plays without the SDK.
set -euo pipefail
cd "$(dirname "$0")"

rid=${1:-}
if [[ ! $rid =~ ^(linux-x64|win-x64|osx-arm64)$ ]]; then
  echo "usage: $0 linux-x64|win-x64|osx-arm64" >&2
  exit 2
fi

# Restoring for one platform would rewrite the lock files, so it works on copies of them, in a build folder of its own.
work=$PWD/artifacts/for-$rid
for lock in src/*/packages.lock.json; do
  project=$(basename "$(dirname "$lock")")
  mkdir -p "$work/locks"
  cp "$lock" "$work/locks/$project.json"
done

rm -rf "dist/$rid"
dotnet publish src/Lumenfold.Desktop -c Release -r "$rid" --self-contained -o "dist/$rid" --nologo --verbosity quiet \
  -p:PublishReadyToRun=true -p:ArtifactsPath="$work" -p:LockFolder="$work/locks"

# The native libraries bring debug symbols several times their own size.
find "dist/$rid" -maxdepth 1 \( -name "*.pdb" ! -name "Lumenfold*" -o -name "Lumenfold*.xml" \) -delete
echo "Published dist/$rid"
