#!/usr/bin/env python3
"""Soak test: plays seeded `brivanta --simulate` matches, several at once, at every match length the options offer,
and checks each summary: exit code 0, valid JSON, the score equal to the goals listed, minutes in order and inside
the match, a kick-off after every goal, half and full time where they belong, no NaN or exception text, and the data folder left as it was.

    tools/soak.py [N] [--jobs J] [--program path/to/brivanta.dll]

N seeds (default 10; every other one negative) at each of the five lengths. The last line is the tally,
"soak: P passed, F failed", and the exit code is 1 when anything failed.
"""
import argparse
import json
import os
import subprocess
import sys
import tempfile
import time
from concurrent.futures import ThreadPoolExecutor

LENGTHS = (10, 15, 20, 30, 60)  # the match-length factors of the options screen
HALF_TIME, FULL_TIME = 45, 90
NEXT_SCENE = "PanInicio"
MAX_FRAMES = 60 * 60 * 30  # the simulation gives up after this many frames
FRAME_RATE = 60
BAD_TEXT = ("NaN", "Infinity", "Exception", "Unhandled", "   at ")

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DEFAULT_PROGRAM = os.path.join(ROOT, "src", "Brivanta.Desktop", "bin", "Release", "net10.0", "brivanta.dll")


def seeds(count):
    """1, -2, 3, -4, ...: negative seeds are matches of their own too."""
    return [i if i % 2 else -i for i in range(1, count + 1)]


def play(program, seed, length):
    """Runs one simulation in a data folder of its own; returns a list of problems (empty when all is well)."""
    with tempfile.TemporaryDirectory(prefix="brivanta-soak-") as folder:
        settings = os.path.join(folder, "settings.json")
        stored = json.dumps({"factorTiempo": length})
        with open(settings, "w", encoding="utf-8") as f:
            f.write(stored)
        try:
            run = subprocess.run(["dotnet", program, "--simulate", "--seed", str(seed), "--data-dir", folder],
                                 capture_output=True, text=True, timeout=600)
        except subprocess.TimeoutExpired:
            return ["did not finish within 10 minutes"]
        problems = [f"exit code {run.returncode}"] if run.returncode != 0 else []
        problems += [f"{name} holds \"{bad}\"" for name, text in (("output", run.stdout), ("errors", run.stderr))
                     for bad in BAD_TEXT if bad in text]
        if sorted(os.listdir(folder)) != ["settings.json"] or open(settings, encoding="utf-8").read() != stored:
            problems.append("the data folder was written")
        try:
            summary = json.loads(run.stdout)
        except ValueError:
            return problems + [f"the output is not JSON: {run.stdout[:200]!r}"]
        return problems + check(summary, length)


def check(summary, length):
    """What must hold for every summary of a match played at `length`."""
    problems = []
    goals = summary.get("goals", [])
    score = summary.get("score", {})
    for side in ("local", "visiting"):
        listed = sum(1 for g in goals if g.get("side") == side)
        if score.get(side) != listed:
            problems.append(f"{side} score {score.get(side)} but {listed} goals listed")
    if any(g.get("side") not in ("local", "visiting") for g in goals):
        problems.append("a goal for neither side")
    minutes = [g.get("minute") for g in goals]
    if minutes != sorted(minutes):
        problems.append(f"goal minutes out of order: {minutes}")
    if any(not isinstance(m, int) or not 0 <= m <= FULL_TIME for m in minutes):
        problems.append(f"a goal outside the match: {minutes}")
    # The opening kick-off, the second half's, and one after every goal: a goal without its kick-off was counted twice.
    if summary.get("kickOffs") != len(goals) + 2:
        problems.append(f"{summary.get('kickOffs')} kick-offs for {len(goals)} goals")
    if summary.get("halfTimeMinute") != HALF_TIME:
        problems.append(f"half time at {summary.get('halfTimeMinute')}")
    if summary.get("fullTimeMinute") != FULL_TIME:
        problems.append(f"full time at {summary.get('fullTimeMinute')}")
    if summary.get("nextScene") != NEXT_SCENE:
        problems.append(f"next scene {summary.get('nextScene')!r}")
    teams = summary.get("teams", {})
    if not teams.get("local") or teams.get("local") == teams.get("visiting"):
        problems.append(f"teams {teams}")
    # The clock runs only in open play, so a match lasts at least its 90 minutes of play at the stored length.
    frames = summary.get("frames", 0)
    shortest = FULL_TIME * 60 // length * FRAME_RATE
    if not shortest <= frames < MAX_FRAMES:
        problems.append(f"{frames} frames, outside {shortest}..{MAX_FRAMES}")
    return problems


def main():
    parser = argparse.ArgumentParser(description="Soak test of seeded simulated matches.")
    parser.add_argument("count", nargs="?", type=int, default=10, help="seeds per match length")
    parser.add_argument("--jobs", type=int, default=os.cpu_count() or 2, help="matches played at once")
    parser.add_argument("--program", default=DEFAULT_PROGRAM, help="the built brivanta.dll")
    args = parser.parse_args()
    if not os.path.isfile(args.program):
        print(f"soak: no program at {args.program} (build it first)", file=sys.stderr)
        print("soak: 0 passed, 1 failed")
        return 1
    runs = [(seed, length) for length in LENGTHS for seed in seeds(args.count)]
    started = time.monotonic()
    with ThreadPoolExecutor(max_workers=args.jobs) as pool:
        results = list(pool.map(lambda r: (r, play(args.program, *r)), runs))
    failed = 0
    for (seed, length), problems in results:
        if problems:
            failed += 1
            print(f"soak: seed {seed} at length {length}: {'; '.join(problems)}")
    print(f"soak: {len(runs)} matches ({args.count} seeds at each of {len(LENGTHS)} lengths) "
          f"in {time.monotonic() - started:.1f} s")
    print(f"soak: {len(runs) - failed} passed, {failed} failed")
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main())
