#!/usr/bin/env bash
# Mutation testing of the rule code: breaks the rules one at a time (Stryker.NET) and runs the tests that
# cover them, to show which rules no test guards. A developer's tool, not a CI step: a game takes minutes.
#
#   tools/mutate.sh [TARGET...]      targets: a game folder under src/Mindorra/games (ShapeChef, Tourist, ...),
#                                    or framework (scoring and level steps), brainfactor, queue (the server
#                                    client's report queue); no target = every game, then the three others;
#                                    games joined by '+' (Mysterium+RubiksFace) share one build and one run,
#                                    and are counted game by game
#
# Reports (HTML and JSON) go to artifacts/mutation/<target>/reports/. Needs `dotnet tool restore` once.
# MUTATE_CONCURRENCY sets how many test runners work at once (default: half the cores).
# MUTATE_EXCLUDE leaves tests out of the run, '|'-separated parts of their names (a class or a method), to narrow a
# target whose slow tests (whole sessions, every level over many seeds) would cover each mutant: say so with the counts.
set -uo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
dotnet tool restore >/dev/null || { echo "dotnet tool restore failed"; exit 1; }

targets=("$@")
if [ ${#targets[@]} -eq 0 ]; then
  for d in src/Mindorra/games/*/; do n=$(basename "$d"); [ "$n" = Common ] || targets+=("$n"); done
  targets+=(framework brainfactor queue)
fi
concurrency=${MUTATE_CONCURRENCY:-$(( ($(nproc) + 1) / 2 ))}

# The rule code of a target, and the tests that cover it.
mutate_globs() {
  case "$1" in
    framework)   echo '"framework/Difficulty/**/*.cs", "framework/Runner/**/*.cs", "!framework/Runner/DefaultGameSounds.cs", "framework/Session/GameFramework.*.cs", "framework/Results/ResultRow.cs", "framework/Results/NextGamePlan.cs"' ;;
    brainfactor) echo '"shell/Progress/BrainFactorController.cs", "shell/Progress/DomainDataHolder.cs"' ;;
    queue)       echo '"net/Offline/**/*.cs", "net/Sync/GameReports.cs"' ;;
    *+*)         local g globs=(); for g in ${1//+/ }; do globs+=("$(mutate_globs "$g")"); done
                 (IFS=,; echo "${globs[*]}") ;;
    *)           echo "\"games/$1/**/*.cs\", \"!games/$1/Scene/**/*.cs\", \"!games/$1/PlayField/**/*.cs\"" ;;
  esac
}
test_filter() {
  case "$1" in
    framework)   echo 'FullyQualifiedName~Mindorra.Tests.Framework' ;;
    brainfactor) echo 'FullyQualifiedName~BrainFactor|FullyQualifiedName~Mindorra.Tests.Shell.Progress|FullyQualifiedName~Stats' ;;
    queue)       echo 'FullyQualifiedName~Offline|FullyQualifiedName~Mindorra.Tests.Net' ;;
    *+*)         local g filters=(); for g in ${1//+/ }; do filters+=("$(test_filter "$g")"); done
                 (IFS='|'; echo "${filters[*]}") ;;
    *)           # the game's test classes (their namespace is shared by every game)
                 grep -hoE '^(public |internal )?(sealed )?(partial )?class [A-Za-z0-9_]+Tests\b' "tests/Mindorra.Tests/Games/$1/"*.cs 2>/dev/null \
                   | awk '{print $NF}' | sort -u | sed 's/.*/FullyQualifiedName~.&./' | paste -sd'|' ;;
  esac
}

excluded() {
  [ -n "${MUTATE_EXCLUDE:-}" ] || return 0
  tr '|' '\n' <<<"$MUTATE_EXCLUDE" | sed '/^$/d; s/.*/\&FullyQualifiedName!~&/' | tr -d '\n'
}

status=0
for t in "${targets[@]}"; do
  missing=""
  case "$t" in framework|brainfactor|queue) ;; *)
    for g in ${t//+/ }; do [ -d "src/Mindorra/games/$g" ] || missing="$g"; done ;;
  esac
  [ -z "$missing" ] || { echo "no game folder src/Mindorra/games/$missing (and not framework, brainfactor or queue)"; status=1; continue; }
  out="$root/artifacts/mutation/$t"; rm -rf "$out"; mkdir -p "$out"
  cat > "$out/stryker-config.json" <<JSON
{
  "stryker-config": {
    "solution": "$root/Mindorra.sln",
    "project": "Mindorra.csproj",
    "test-projects": ["$root/tests/Mindorra.Tests/Mindorra.Tests.csproj"],
    "mutate": [ $(mutate_globs "$t") ],
    "test-case-filter": "($(test_filter "$t"))&Category!=Window$(excluded)",
    "coverage-analysis": "perTest",
    "concurrency": $concurrency,
    "reporters": ["html", "json", "progress"],
    "thresholds": { "high": 80, "low": 60, "break": 0 }
  }
}
JSON
  echo "== mutating $t (tests: $(test_filter "$t")$(excluded))"
  (cd "$out" && dotnet dotnet-stryker --config-file "$out/stryker-config.json" --output "$out" --skip-version-check) \
    > "$out/stryker.log" 2>&1 || { echo "stryker failed for $t: see $out/stryker.log"; tail -5 "$out/stryker.log"; status=1; continue; }
  json=$(find "$out" -name 'mutation-report.json' | head -1)
  if [ -n "$json" ]; then
    python3 - "$json" "$t" <<'PY'
import json, sys, collections
r = json.load(open(sys.argv[1])); counts = collections.defaultdict(collections.Counter)
games = sys.argv[2].split("+")
for path, f in r["files"].items():
    game = next((g for g in games if f"/games/{g}/" in path), sys.argv[2])
    for m in f["mutants"]: counts[game][m["status"]] += 1
for name, c in counts.items():
    print(f"{name}: killed {c['Killed'] + c['Timeout']}, survived {c['Survived']}, no coverage {c['NoCoverage']}, "
          f"compile errors {c['CompileError']}, ignored {c['Ignored']}")
PY
  fi
done
exit $status
