#!/bin/sh
# Fills a server data folder with a generated population for the load benchmark.
# usage: bench/generate-server-data.sh DIR [users=100000]
# then:  dotnet run -c Release --project bench/Mindorra.Bench -- server 8 10 DIR
set -e
cd "$(dirname "$0")/.."
exec dotnet run -c Release --project bench/Mindorra.Bench -- server-data "$@"
