# Sourced from the repository's root: stops with advice unless an SDK that global.json accepts is installed.
if ! dotnet --version >/dev/null 2>&1; then
  echo "The .NET 10 SDK is missing. Get it from https://dotnet.microsoft.com/download/dotnet/10.0" >&2
  echo "or from your package manager (apt install dotnet-sdk-10.0, brew install dotnet-sdk)." >&2
  exit 1
fi
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
