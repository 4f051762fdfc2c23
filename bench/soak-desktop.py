#!/usr/bin/env python3
"""Memory over a long session: the game's resident set while a script visits the scenes again and again.

The script goes from the main menu into the design mode (picking a part there), back, into the
dream mode, back, and so on: four scene visits a cycle. A run that passes midnight meets the new
day's reward on the next main menu: the script takes it whenever it shows, as a player would, so a
soak of any length goes on past the date change. The resident set is
sampled as each main menu opens; reported are its value once warm (after --warm visits), at the
end, and the growth per hundred scene visits between the two (a least-squares slope over every
sample from the warm one on, so one noisy sample does not decide it).

Run bench/publish-desktop (or scripts/build-game) first.

usage: xvfb-run -a -s "-screen 0 1280x1024x24" bench/soak-desktop.py [--visits N] [--warm N] [--rounds N]
(SOAK_GAME=PATH plays another build than out/game, such as a copy that a rebuild cannot replace mid-run.)
"""
import importlib.util, os, statistics, subprocess, sys, tempfile, time

_spec = importlib.util.spec_from_file_location("measure_desktop", os.path.join(os.path.dirname(os.path.abspath(__file__)), "measure-desktop.py"))
measure_desktop = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(measure_desktop)
rss_kib = measure_desktop.rss_kib

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "out")
GAME = os.environ.get("SOAK_GAME") or os.path.join(OUT, "game", "ShoeAtelier")
# the tutorials done and the rating answered, so that every cycle meets the same scenes and no prompt
PREFERENCES = '{ "appStartedNumber": 2, "alreadyRated": 1, "DesignTutorialCompleted": 1, "DreamTutorialCompleted": 1 }'
# Every main menu may bring the daily reward (the first one after midnight does): its collect button
# is tapped when it shows, and the menu is used once the pop-up has gone.
TAKE_REWARD = """tap-if-active Canvas/PopUps/DailyReward/AnimationHolder/Body/ButtonExit
expect Canvas/PopUps/DailyReward inactive
"""
CYCLE = TAKE_REWARD + """tap Canvas/Menus/MenuMain/AnimationHolder/ButtonDesign
expect-log Scene GameplayScene opened
wait 0.4
tap **/Cell1
wait 0.3
tap Canvas/ButtonBack
expect-log Scene MainScene opened
wait 0.4
""" + TAKE_REWARD + """tap **/ButtonDream
expect-log Scene GameplayScene opened
wait 0.7
back
expect-log Scene MainScene opened
wait 0.4
"""
VISITS_PER_CYCLE = 4


def soak(visits):
    """(visits so far, resident MiB) as each main menu opened, over one run."""
    cycles = (visits + VISITS_PER_CYCLE - 1) // VISITS_PER_CYCLE
    data = tempfile.mkdtemp(prefix="shoe-soak-")
    with open(os.path.join(data, "preferences.json"), "w") as f:
        f.write(PREFERENCES)
    script = os.path.join(data, "soak.txt")
    with open(script, "w") as f:
        f.write("expect-log Scene MainScene opened\nwait 0.5\n" + CYCLE * cycles + "quit\n")
    env = dict(os.environ)
    env.setdefault("LP_NUM_THREADS", "1")
    proc = subprocess.Popen([GAME, "--mute", "--no-host", "--size", "450x800", "--data-dir", data, "--script", script],
                            stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, env=env)
    seen, points, tail, rewards = 0, [], [], 0
    for line in proc.stdout:
        tail = (tail + [line])[-40:]
        if "Daily reward: day" in line:
            rewards += 1
            print(f"  the daily reward showed at visit {seen} ({time.strftime('%H:%M:%S')}) and was taken: {line.strip()}", flush=True)
        if "Scene " in line and " opened" in line:
            seen += 1
            if "MainScene" in line:
                # the menu's own building settles within a few frames; sample once it has
                time.sleep(0.3)
                kib = rss_kib(proc.pid)
                if kib:
                    points.append((seen, kib / 1024))
    status = proc.wait()
    subprocess.run(["rm", "-rf", data])
    if status != 0:
        sys.exit(f"the soak run failed (exit {status}):\n{''.join(tail)}")
    if rewards:
        print(f"  the daily reward showed {rewards} time(s) and was taken each time")
    return points


def slope(points):
    xs, ys = [p[0] for p in points], [p[1] for p in points]
    mx, my = statistics.mean(xs), statistics.mean(ys)
    return sum((x - mx) * (y - my) for x, y in points) / sum((x - mx) ** 2 for x in xs)


def main():
    def option(name, default):
        return int(sys.argv[sys.argv.index(name) + 1]) if name in sys.argv else default
    visits, warm, rounds = option("--visits", 400), option("--warm", 40), option("--rounds", 1)
    growths, starts, ends = [], [], []
    for r in range(rounds):
        began = time.monotonic()
        points = soak(visits)
        minutes = (time.monotonic() - began) / 60
        after = [p for p in points if p[0] >= warm]
        if len(after) < 3:
            sys.exit(f"too few samples after {warm} visits ({len(points)} in all)")
        growths.append(slope(after) * 100)
        starts.append(after[0][1])
        ends.append(after[-1][1])
        print(f"round {r + 1}: {after[0][1]:.1f} MiB at visit {after[0][0]}, {after[-1][1]:.1f} MiB at visit {after[-1][0]}, "
              f"{growths[-1]:+.2f} MiB per 100 visits; {minutes:.1f} minutes, first sample {points[0][1]:.1f} MiB, "
              f"min {min(p[1] for p in points):.1f}, max {max(p[1] for p in points):.1f} MiB; every 10th sample: "
              + " ".join(f"{v:.0f}" for _, v in after[::10]))
    print(f"{rounds} rounds of {visits} scene visits (LP_NUM_THREADS={os.environ.get('LP_NUM_THREADS', '1')}): "
          f"growth {statistics.median(growths):+.2f} MiB per 100 visits ({min(growths):+.2f} to {max(growths):+.2f}), "
          f"warm {statistics.median(starts):.1f} MiB, end {statistics.median(ends):.1f} MiB")


if __name__ == "__main__":
    main()
