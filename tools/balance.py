#!/usr/bin/env python3
"""Balance: plays seeded `brivanta --simulate` matches (and shootouts, and tournaments) at each level and match
length, a few at once, and prints how the game plays with the built-in player on the user's side (a stand-in for a
person) — the figures the levels are tuned by.

    tools/balance.py [--seeds N] [--levels easy,normal,hard] [--lengths 60,30,20,15,10]
                     [--shootouts N] [--tournaments N] [--jobs J] [--json FILE] [--program path/to/brivanta.dll]

N seeds (default 100) per level and length; shootouts and tournaments per level (default N and N / 5). At most 4
simulations run at once whatever --jobs says (the machine is shared). --json keeps every summary, so the tables can
be printed again (--from FILE) without playing anything.
"""
import argparse
import json
import math
import os
import subprocess
import sys
import tempfile
import threading
from concurrent.futures import ThreadPoolExecutor

LEVELS = ("easy", "normal", "hard")
LENGTHS = (60, 30, 20, 15, 10)  # the options' match-length factors, shortest match first
DEFAULT_LENGTH = 30
MAX_JOBS = 4
KICK_OFF_GOAL = 8.0  # seconds of play: a goal this soon after a kick-off is the kick-off's
BAND = 2.0  # width of a band of shot distance

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DEFAULT_PROGRAM = os.path.join(ROOT, "src", "Brivanta.Desktop", "bin", "Release", "net10.0", "brivanta.dll")


def simulate(program, what, seed, level, length):
    """One simulation in a data folder of its own holding the match length; returns its summary."""
    with tempfile.TemporaryDirectory(prefix="brivanta-balance-") as folder:
        with open(os.path.join(folder, "settings.json"), "w", encoding="utf-8") as f:
            json.dump({"factorTiempo": length}, f)
        args = ["dotnet", program, "--simulate"] + ([what] if what != "match" else []) + \
               ["--seed", str(seed), "--level", level, "--data-dir", folder]
        run = subprocess.run(args, capture_output=True, text=True, timeout=1800)
        if run.returncode != 0:
            raise RuntimeError(f"{' '.join(args)} exited with {run.returncode}: {run.stderr[-500:]}")
        return json.loads(run.stdout)


def pct(part, whole):
    return 100.0 * part / whole if whole else float("nan")


def mean_sd(values):
    if not values:
        return float("nan"), float("nan")
    m = sum(values) / len(values)
    return m, math.sqrt(sum((v - m) ** 2 for v in values) / len(values))


def densest_band(distances, total):
    """The largest share of `total` that any band BAND wide holds, sliding in steps of a tenth, and where it starts."""
    if not distances or not total:
        return 0.0, None
    best, at = 0, None
    for start10 in range(0, int(max(distances) * 10) + 1):
        start = start10 / 10
        n = sum(1 for d in distances if start <= d < start + BAND)
        if n > best:
            best, at = n, start
    return pct(best, total), at


def match_row(summaries):
    """The figures of one level and length."""
    n = len(summaries)
    goals = [len(s["goals"]) for s in summaries]
    user_wins = sum(1 for s in summaries if s["score"]["local"] > s["score"]["visiting"])
    draws = sum(1 for s in summaries if s["score"]["local"] == s["score"]["visiting"])
    goalless = sum(1 for s in summaries if not s["goals"])
    cpu_goals = [g for s in summaries for g in s["goals"] if g["side"] == "visiting"]
    user_goals = [g for s in summaries for g in s["goals"] if g["side"] == "local"]

    def kick_off_goals(side):
        return [g for s in summaries for g in s["goals"] if g["side"] == side and g["restart"]["kind"] == "kickOff"
                and g["restart"]["side"] == side and g["restart"]["seconds"] <= KICK_OFF_GOAL]

    def total(side, field):
        return sum(s["stats"][side][field] for s in summaries)

    cpu_kick_offs, user_kick_offs = total("visiting", "kickOffs"), total("local", "kickOffs")
    cpu_shot_distances = [g["distance"] for g in cpu_goals if g["kick"] == "shot" and g["distance"] is not None]
    band, band_at = densest_band(cpu_shot_distances, len(cpu_goals))
    m, sd = mean_sd(goals)
    return {
        "matches": n,
        "goals": m, "goals_sd": sd,
        "user_goals": len(user_goals) / n, "cpu_goals": len(cpu_goals) / n,
        "user_wins": pct(user_wins, n), "draws": pct(draws, n), "cpu_wins": pct(n - user_wins - draws, n),
        "goalless": pct(goalless, n),
        "cpu_scores": pct(sum(1 for s in summaries if s["score"]["visiting"] > 0), n),
        "cpu_kick_off_goals": pct(len(kick_off_goals("visiting")), cpu_kick_offs),
        "cpu_goals_from_kick_offs": pct(len(kick_off_goals("visiting")), len(cpu_goals)),
        "user_kick_off_goals": pct(len(kick_off_goals("local")), user_kick_offs),
        "cpu_goals_19_20": pct(sum(1 for d in cpu_shot_distances if 19 <= d <= 20), len(cpu_goals)),
        "cpu_densest_band": band, "cpu_densest_band_at": band_at,
        "cpu_own_goals": pct(sum(1 for g in cpu_goals if g["ownGoal"]), len(cpu_goals)),
        "loose": sum(s["stats"]["loose"] for s in summaries) / n,
        "user_possession": sum(s["stats"]["local"]["possession"] for s in summaries) / n,
        "cpu_tackles": total("visiting", "tackles") / n, "user_tackles": total("local", "tackles") / n,
        "cpu_tackles_won": total("visiting", "tacklesWon") / n, "user_tackles_won": total("local", "tacklesWon") / n,
        "cpu_shots": total("visiting", "shots") / n, "user_shots": total("local", "shots") / n,
        "cpu_on_target": pct(total("visiting", "onTarget"), total("visiting", "shots")),
        "user_on_target": pct(total("local", "onTarget"), total("local", "shots")),
        "cpu_keeper_saves": total("visiting", "saves") / n, "user_keeper_saves": total("local", "saves") / n,
        "cpu_pass_completion": pct(total("visiting", "passesCompleted"), total("visiting", "passes")),
        "user_pass_completion": pct(total("local", "passesCompleted"), total("local", "passes")),
        "lowest_stamina": min(min(s["stats"]["local"]["lowestStamina"], s["stats"]["visiting"]["lowestStamina"]) for s in summaries),
        "tired_matches": pct(sum(1 for s in summaries if min(s["stats"]["local"]["lowestStamina"], s["stats"]["visiting"]["lowestStamina"]) < 32), n),
    }


def shootout_row(summaries):
    n = len(summaries)
    kicks = [k for s in summaries for k in s["kicks"]]
    cpu = [k for k in kicks if k["side"] == "cpu"]
    user = [k for k in kicks if k["side"] == "user"]

    def share(ks, outcome):
        return pct(sum(1 for k in ks if k["outcome"] == outcome), len(ks))

    return {
        "shootouts": n,
        "cpu_conversion": share(cpu, "scored"), "cpu_saved": share(cpu, "saved"), "cpu_wide": share(cpu, "wide"),
        "user_conversion": share(user, "scored"), "user_saved": share(user, "saved"), "user_wide": share(user, "wide"),
        "user_wins": pct(sum(1 for s in summaries if s["won"]), n),
        "kicks_per_shootout": len(kicks) / n if n else float("nan"),
    }


def tournament_row(summaries):
    n = len(summaries)
    return {
        "tournaments": n,
        "won": pct(sum(1 for s in summaries if s["champion"] == s["user"]), n),
        "out_first": pct(sum(1 for s in summaries if s["stages"] and not s["stages"][0]["won"]), n),
        "stages": sum(len(s["stages"]) for s in summaries) / n if n else float("nan"),
        "shootouts": sum(1 for s in summaries for st in s["stages"] if st["shootout"] is not None) / n if n else float("nan"),
    }


def f(value, digits=1):
    return "—" if value is None or (isinstance(value, float) and math.isnan(value)) else f"{value:.{digits}f}"


def print_tables(results, out=sys.stdout):
    matches, shootouts, tournaments = results["matches"], results["shootouts"], results["tournaments"]
    rows = {key: match_row(v) for key, v in matches.items()}

    def table(title, columns):
        print(f"\n{title}\n", file=out)
        print("| level | length | " + " | ".join(c[0] for c in columns) + " |", file=out)
        print("|---|---|" + "---|" * len(columns), file=out)
        for (level, length), r in sorted(rows.items(), key=lambda kv: (LEVELS.index(kv[0][0]), LENGTHS.index(kv[0][1]))):
            print(f"| {level} | {length}{' (default)' if length == DEFAULT_LENGTH else ''} | " +
                  " | ".join(c[1](r) for c in columns) + " |", file=out)

    table("Results (matches per row in the first column)", [
        ("matches", lambda r: str(r["matches"])),
        ("user wins %", lambda r: f(r["user_wins"])),
        ("draws %", lambda r: f(r["draws"])),
        ("cpu wins %", lambda r: f(r["cpu_wins"])),
        ("goals (sd)", lambda r: f"{f(r['goals'])} ({f(r['goals_sd'])})"),
        ("user–cpu goals", lambda r: f"{f(r['user_goals'], 2)}–{f(r['cpu_goals'], 2)}"),
        ("0–0 %", lambda r: f(r["goalless"])),
        ("cpu scores %", lambda r: f(r["cpu_scores"])),
    ])
    table("How the goals come", [
        ("cpu kick-offs scoring ≤ 8 s %", lambda r: f(r["cpu_kick_off_goals"])),
        ("of cpu goals %", lambda r: f(r["cpu_goals_from_kick_offs"])),
        ("user kick-offs scoring ≤ 8 s %", lambda r: f(r["user_kick_off_goals"])),
        ("cpu goals shot from 19–20 %", lambda r: f(r["cpu_goals_19_20"])),
        ("densest 2-unit band of cpu goals %", lambda r: f"{f(r['cpu_densest_band'])} (from {f(r['cpu_densest_band_at'])})"),
        ("cpu own goals %", lambda r: f(r["cpu_own_goals"])),
    ])
    table("How the play goes (per match unless %)", [
        ("ball loose %", lambda r: f(r["loose"])),
        ("user possession %", lambda r: f(r["user_possession"])),
        ("tackles user / cpu", lambda r: f"{f(r['user_tackles'])} / {f(r['cpu_tackles'])}"),
        ("won user / cpu", lambda r: f"{f(r['user_tackles_won'])} / {f(r['cpu_tackles_won'])}"),
        ("shots user / cpu", lambda r: f"{f(r['user_shots'])} / {f(r['cpu_shots'])}"),
        ("on target % user / cpu", lambda r: f"{f(r['user_on_target'], 0)} / {f(r['cpu_on_target'], 0)}"),
        ("saves user keeper / cpu keeper", lambda r: f"{f(r['user_keeper_saves'])} / {f(r['cpu_keeper_saves'])}"),
        ("passes completed % user / cpu", lambda r: f"{f(r['user_pass_completion'], 0)} / {f(r['cpu_pass_completion'], 0)}"),
        ("matches with a carrier under 32 stamina %", lambda r: f(r["tired_matches"])),
        ("lowest stamina", lambda r: f(r["lowest_stamina"])),
    ])
    if shootouts:
        print("\nShootouts\n", file=out)
        print("| level | shootouts | cpu scored / saved / wide % | user scored / saved / wide % | user wins % | kicks each |", file=out)
        print("|---|---|---|---|---|---|", file=out)
        for level in LEVELS:
            if level in shootouts:
                r = shootout_row(shootouts[level])
                print(f"| {level} | {r['shootouts']} | {f(r['cpu_conversion'])} / {f(r['cpu_saved'])} / {f(r['cpu_wide'])} | "
                      f"{f(r['user_conversion'])} / {f(r['user_saved'])} / {f(r['user_wide'])} | {f(r['user_wins'])} | "
                      f"{f(r['kicks_per_shootout'])} |", file=out)
    if tournaments:
        print("\nTournaments (16 teams, default length)\n", file=out)
        print("| level | tournaments | won % | out in the first stage % | matches each | shootouts each |", file=out)
        print("|---|---|---|---|---|---|", file=out)
        for level in LEVELS:
            if level in tournaments:
                r = tournament_row(tournaments[level])
                print(f"| {level} | {r['tournaments']} | {f(r['won'])} | {f(r['out_first'])} | {f(r['stages'], 2)} | {f(r['shootouts'], 2)} |", file=out)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--seeds", type=int, default=100, help="matches per level and length (default 100)")
    parser.add_argument("--levels", default=",".join(LEVELS))
    parser.add_argument("--lengths", default=",".join(map(str, LENGTHS)))
    parser.add_argument("--shootouts", type=int, default=None, help="shootouts per level (default: --seeds)")
    parser.add_argument("--tournaments", type=int, default=None, help="tournaments per level (default: --seeds / 5)")
    parser.add_argument("--jobs", type=int, default=MAX_JOBS)
    parser.add_argument("--json", help="keep every summary in this file")
    parser.add_argument("--from", dest="source", help="print the tables of a file written by --json, playing nothing")
    parser.add_argument("--program", default=DEFAULT_PROGRAM)
    args = parser.parse_args()

    if args.source:
        with open(args.source, encoding="utf-8") as fh:
            kept = json.load(fh)
        results = {"matches": {(m["level"], m["length"]): m["summaries"] for m in kept["matches"]},
                   "shootouts": kept["shootouts"], "tournaments": kept["tournaments"]}
        print_tables(results)
        return 0

    levels = [lv for lv in args.levels.split(",") if lv]
    lengths = [int(x) for x in args.lengths.split(",") if x]
    if any(lv not in LEVELS for lv in levels) or any(x not in LENGTHS for x in lengths):
        parser.error(f"levels are {', '.join(LEVELS)}; lengths are {', '.join(map(str, LENGTHS))}")
    if not os.path.exists(args.program):
        parser.error(f"no {args.program}: build Release first (dotnet build Brivanta.sln -c Release)")
    shootouts = args.seeds if args.shootouts is None else args.shootouts
    tournaments = max(1, args.seeds // 5) if args.tournaments is None else args.tournaments

    jobs = [("match", s, lv, x) for lv in levels for x in lengths for s in range(1, args.seeds + 1)]
    jobs += [("shootout", s, lv, DEFAULT_LENGTH) for lv in levels for s in range(1, shootouts + 1)]
    jobs += [("tournament", s, lv, DEFAULT_LENGTH) for lv in levels for s in range(1, tournaments + 1)]
    print(f"balance: {len(jobs)} simulations, {min(args.jobs, MAX_JOBS)} at once", file=sys.stderr)
    done, lock = [0], threading.Lock()

    def play(job):
        summary = simulate(args.program, *job)
        with lock:
            done[0] += 1
            if done[0] % 250 == 0 or done[0] == len(jobs):
                print(f"balance: {done[0]} of {len(jobs)} played", file=sys.stderr, flush=True)
        return summary

    with ThreadPoolExecutor(max_workers=max(1, min(args.jobs, MAX_JOBS))) as pool:
        summaries = list(pool.map(play, jobs))

    results = {"matches": {}, "shootouts": {}, "tournaments": {}}
    for (what, _, level, length), summary in zip(jobs, summaries):
        if what == "match":
            results["matches"].setdefault((level, length), []).append(summary)
        else:
            results[what + "s"].setdefault(level, []).append(summary)
    if args.json:
        with open(args.json, "w", encoding="utf-8") as fh:
            json.dump({"matches": [{"level": lv, "length": x, "summaries": v} for (lv, x), v in results["matches"].items()],
                       "shootouts": results["shootouts"], "tournaments": results["tournaments"]}, fh)
    print_tables(results)
    return 0


if __name__ == "__main__":
    sys.exit(main())
