#!/usr/bin/env python3
"""Whole-process figures for the game's window beside a bare Raylib-cs program.

Runs each program under the current DISPLAY (use xvfb-run) with the same LP_NUM_THREADS and reports
  start     : exec to the line each prints once its first frame is presented (median of runs)
  cpu/frame : (CPU time of a long run - CPU time of a short run) / extra frames, user + system, all threads
  peak RSS  : the long run's maximum resident set size

usage: xvfb-run -a -s "-screen 0 1280x1024x24" bench/measure-desktop.py GAME_CMD... -- BARE_CMD...
  e.g. bench/measure-desktop.py dotnet out/game/ShoeAtelier.dll -- dotnet out/bare/BareRaylib.dll --quads 200 --texts 40
Each command gets --frames N appended.
"""
import os, statistics, subprocess, sys, time

SHORT, LONG, RUNS = 30, 630, 7
READY = {"game": "desktop: ready", "bare": "bare: first frame presented"}


def run(cmd, frames, ready):
    start = time.monotonic()
    proc = subprocess.Popen(cmd + ["--frames", str(frames)], stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
    first = None
    for line in proc.stdout:
        if first is None and ready in line:
            first = time.monotonic() - start
    _, status, usage = os.wait4(proc.pid, 0)
    if status != 0 or first is None:
        sys.exit(f"{' '.join(cmd)} failed (status {status}, ready line seen: {first is not None})")
    return first, usage.ru_utime + usage.ru_stime, usage.ru_maxrss / 1024


def measure(name, cmd):
    starts = [run(cmd, SHORT, READY[name])[0] for _ in range(RUNS)]
    _, short_cpu, _ = run(cmd, SHORT, READY[name])
    _, long_cpu, peak = run(cmd, LONG, READY[name])
    return statistics.median(starts) * 1000, (long_cpu - short_cpu) / (LONG - SHORT) * 1000, peak


def main():
    if "--" not in sys.argv:
        sys.exit(__doc__)
    split = sys.argv.index("--")
    game, bare = sys.argv[1:split], sys.argv[split + 1:]
    print(f"LP_NUM_THREADS={os.environ.get('LP_NUM_THREADS', '(unset)')}")
    rows = {"game": measure("game", game), "bare": measure("bare", bare)}
    print(f"{'':6}{'start ms':>10}{'cpu ms/frame':>14}{'peak MB':>10}")
    for name, (s, c, m) in rows.items():
        print(f"{name:6}{s:10.0f}{c:14.2f}{m:10.0f}")
    (gs, gc, _), (bs, bc, _) = rows["game"], rows["bare"]
    print(f"{'ratio':6}{gs / bs:10.2f}{gc / bc:14.2f}")


if __name__ == "__main__":
    main()
