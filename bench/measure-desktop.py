#!/usr/bin/env python3
"""Whole-process figures of the game's window against bare raylib programs, interleaved.

Three programs, built by bench/publish-desktop (run it under xvfb-run first):
  game    out/game/ShoeAtelier, the build scripts/run ships (Native AOT)
  window  out/bench/bare-aot/BareRaylib: a bare Raylib-cs window drawing one line of text, set up
          like the game's (hidden until ready, 450 x 800, a 60 fps target)
  replay  the same bare program replaying the game's own dumped main-menu frame (banner included)
and, for the first frame only, out/bench/plain-aot/PlainWindow: the plainest Raylib-cs window
(open, clear, present one frame, quit), run twice a round beside the others.

Each round runs every program once, one after the other, so that the load other work puts on
the machine falls on all of them alike; every run gets LP_NUM_THREADS (default 1) and its own
empty data folder. Reported, as medians over the rounds:
  start      exec to the line each prints once its first frame is presented (game, window)
  cpu/frame  the main thread's CPU per frame, (long run - short run) / extra frames (game, replay)
  peak, steady RSS   the long run's maximum resident set, and its resident set near its end
  first entries      the longest frames the game logs after each scene opens (the main menu from
                     the splash, each mode from a tap on its main-menu button in a scripted run)
  steady frames      the longest of the game's other frames: the floor this machine's timing sets
  first frame        exec to the game's window on screen (its background), and to the game's own
                     first frame, against the plain window and the bare one
Ratios are the game's over the window (start) and over the replay (cpu, memory).
With --cold-cache the game runs with an empty content cache of its own each time (a first start). The GL
driver's own shader cache (Mesa's) is one folder for all runs, filled before the rounds (the game's
fill run reaches the main menu), so that no side pays for compiling shaders the other finds ready.

With --memory it measures only memory over a session through both modes (see session_memory).
With --start-only it measures only the first frames, the game against the plain and the bare window
(see start_only): short runs, so that many rounds fit in a few minutes.

usage: xvfb-run -a -s "-screen 0 1280x1024x24" bench/measure-desktop.py [--rounds N] [--cold-cache] [--memory | --start-only] [--game PATH]
"""
import argparse, os, statistics, subprocess, sys, tempfile, threading, time

SHORT, LONG = 30, 630
FILL = 240   # past the splash into the main menu, so the shader cache holds the menu's shaders too
OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "out")
READY = {"game": "desktop: ready", "window": "bare: first frame presented", "replay": "bare: first frame presented"}
GAME_SHOWN = "desktop: window shown"
PLAIN_READY = "plain: first frame presented"
QUIT = {"game": "desktop: quit after ", "window": "bare: quit after ", "replay": "bare: quit after "}


GAME = os.path.join(OUT, "game", "ShoeAtelier")
PLAIN = os.path.join(OUT, "bench", "plain-aot", "PlainWindow")


def commands():
    game = [GAME, "--mute", "--size", "450x800"]
    bare = [os.path.join(OUT, "bench", "bare-aot", "BareRaylib")]
    frame = os.path.join(OUT, "bench", "menu-frame")
    return {"game": game, "window": bare, "replay": bare + ["--replay", frame, "--font", os.path.join(frame, "font.otf")]}


def rss_kib(pid):
    try:
        with open(f"/proc/{pid}/status") as f:
            for line in f:
                if line.startswith("VmRSS:"):
                    return int(line.split()[1])
    except OSError:
        pass
    return None


def sample_rss(pid, interval, tree=None):
    """Samples the process's resident set (KiB) on a thread until the returned stop is called; with
    a one-item list as tree, also keeps there the largest of it and its children together."""
    samples = []
    stopped = threading.Event()
    def sample():
        # reads /proc only: polling the process here would reap it before wait4
        while not stopped.is_set():
            kib = rss_kib(pid)
            if kib:
                samples.append(kib)
            if tree is not None:
                tree[0] = max(tree[0], tree_rss_kib(pid))
            time.sleep(interval)
    sampler = threading.Thread(target=sample)
    sampler.start()
    def stop():
        stopped.set()
        sampler.join()
    return samples, stop


def run(name, cmd, frames, env):
    data = tempfile.mkdtemp(prefix="shoe-bench-")
    extra = ["--data-dir", data] if name == "game" else []
    start = time.monotonic()
    proc = subprocess.Popen(cmd + extra + ["--frames", str(frames)], stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, env=env)
    samples, stop_sampling = sample_rss(proc.pid, 0.05)
    first = cpu = shown = None
    frame_lines = []
    for line in proc.stdout:
        if shown is None and GAME_SHOWN in line:
            shown = time.monotonic() - start
        if first is None and READY[name] in line:
            first = time.monotonic() - start
        if QUIT[name] in line:
            cpu = float(line.rsplit("used ", 1)[1].split()[0])
        if line.startswith("frames: "):
            frame_lines.append(line.strip())
    stop_sampling()
    _, status, usage = os.wait4(proc.pid, 0)
    subprocess.run(["rm", "-rf", data])
    if status != 0 or first is None or cpu is None:
        sys.exit(f"{' '.join(cmd)} failed (status {status}, ready line seen: {first is not None}, quit line seen: {cpu is not None})")
    steady = samples[-3] / 1024 if len(samples) >= 3 else None
    return {"start": first * 1000, "shown": shown * 1000 if shown else None, "cpu": cpu, "peak": usage.ru_maxrss / 1024, "steady": steady, "frames": frame_lines}


def run_plain(env):
    """Exec to the plain window's first presented frame, in milliseconds."""
    start = time.monotonic()
    proc = subprocess.Popen([PLAIN], stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, env=env)
    first = None
    for line in proc.stdout:
        if first is None and PLAIN_READY in line:
            first = time.monotonic() - start
    if proc.wait() != 0 or first is None:
        sys.exit(f"the plain window failed (status {proc.returncode}, first frame seen: {first is not None})")
    return first * 1000


def spread(values):
    return f"{statistics.median(values):.0f} ms ({min(values):.0f}-{max(values):.0f})"


def report_first_frames(shown, ready, plain, bare):
    """The game's first frames against the plain window's and the bare window's: medians with min-max."""
    print(f"first frame, exec to on screen: plain window {spread(plain)}, bare window {spread(bare)}")
    for what, values in (("the game's window (its background)", shown), ("the game's own first frame", ready)):
        m = statistics.median(values)
        print(f"  {what}: {spread(values)}; x{m / statistics.median(plain):.3f} the plain window, x{m / statistics.median(bare):.3f} the bare one")


MODE_SCRIPT = "wait 2.5\ntap **/{button}\nwait 3\nquit\n"


def enter_mode(button, env):
    """The frames lines of a run that taps a main-menu button to enter a mode, as a player would."""
    with tempfile.NamedTemporaryFile("w", suffix=".txt", delete=False) as script:
        script.write(MODE_SCRIPT.format(button=button))
    data = tempfile.mkdtemp(prefix="shoe-bench-")
    done = subprocess.run(commands()["game"] + ["--data-dir", data, "--script", script.name], capture_output=True, text=True, env=env)
    subprocess.run(["rm", "-rf", data, script.name])
    if done.returncode != 0:
        sys.exit(f"entering a mode with {button} failed:\n{done.stderr[-2000:]}")
    return [l.strip().replace("GameplayScene", f"GameplayScene by {button}") for l in done.stderr.splitlines() if l.startswith("frames: ")]


SESSION_SCRIPT = """expect-log Scene MainScene opened
wait 0.5
tap Canvas/Menus/MenuMain/AnimationHolder/ButtonDesign
expect-log Scene GameplayScene opened
wait 3
tap Canvas/ButtonBack
expect-log Scene MainScene opened
wait 1
tap **/ButtonDream
expect-log Scene GameplayScene opened
wait 3
back
expect-log Scene MainScene opened
wait 4
quit
"""
# the tutorials done and no rate prompt on this launch, so that the session is the same every run
SESSION_PREFERENCES = '{ "appStartedNumber": 1, "DesignTutorialCompleted": 1, "DreamTutorialCompleted": 1 }'


def tree_rss_kib(pid):
    """The resident set of a process and of its children (the content maker of a first start)."""
    total = rss_kib(pid) or 0
    try:
        for task in os.listdir(f"/proc/{pid}/task"):   # a child is listed under the thread that started it
            with open(f"/proc/{pid}/task/{task}/children") as f:
                total += sum(tree_rss_kib(int(c)) for c in f.read().split())
    except OSError:
        pass
    return total


def session(cache, script, env):
    """One scripted session of the game: its peak (wait4's), the peak of it and its children
    together, and its resident set on the main menu after both modes (the last sample before quit)."""
    data = tempfile.mkdtemp(prefix="shoe-bench-")
    with open(os.path.join(data, "preferences.json"), "w") as f:
        f.write(SESSION_PREFERENCES)
    proc = subprocess.Popen(commands()["game"] + ["--no-host", "--data-dir", data, "--script", script], stdout=subprocess.PIPE,
                            stderr=subprocess.STDOUT, text=True, env=dict(env, XDG_CACHE_HOME=cache))
    tree = [0]
    samples, stop_sampling = sample_rss(proc.pid, 0.02, tree)
    output = proc.stdout.read()
    stop_sampling()
    _, status, usage = os.wait4(proc.pid, 0)
    subprocess.run(["rm", "-rf", data])
    if status != 0:
        sys.exit(f"the memory session failed (status {status}):\n{output[-2000:]}")
    menu = samples[-int(0.5 / 0.02)] / 1024 if len(samples) > 50 else None   # half a second before the quit
    return {"peak": usage.ru_maxrss / 1024, "tree": tree[0] / 1024, "menu": menu}


MAX_FILL_SESSIONS = 10


def fill_shader_cache(env, script):
    """Sessions and replays on the runs' one Mesa shader cache until a round adds no entry to it.
    llvmpipe (Mesa 22.3) keeps at most one new entry a run after the first, and a run that finds
    entries missing compiles with LLVM, paging in its code and keeping its heap: about 1 MiB more
    resident for each, to the run's end. Filled by one session, the first rounds came out 3-4 MiB
    high on either side (the "two kinds" of first start)."""
    shaders = env["MESA_SHADER_CACHE_DIR"]
    def entries():
        return sum(len(files) for _, _, files in os.walk(shaders))
    warm = tempfile.mkdtemp(prefix="shoe-bench-cache-")
    before = -1
    for _ in range(MAX_FILL_SESSIONS):
        session(warm, script, env)
        run("replay", commands()["replay"], SHORT, env)
        now = entries()
        if now == before:
            break
        before = now
    subprocess.run(["rm", "-rf", warm])


def session_memory(env, rounds):
    """Memory over a session that visits the main menu and both modes: a first start (an empty
    content cache of its own), a normal start (the cache the first start wrote) and the bare
    replay of the main menu's frame, one after the other in each round."""
    with tempfile.NamedTemporaryFile("w", suffix=".txt", delete=False) as script:
        script.write(SESSION_SCRIPT)
    replay = commands()["replay"]
    fill_shader_cache(env, script.name)
    figures = {k: [] for k in ("first", "first+maker", "normal", "menu after first", "menu after normal", "replay")}
    for r in range(rounds):
        cache = tempfile.mkdtemp(prefix="shoe-bench-cold-")
        first = session(cache, script.name, env)
        normal = session(cache, script.name, env)
        subprocess.run(["rm", "-rf", cache])
        figures["first"].append(first["peak"])
        figures["first+maker"].append(first["tree"])
        figures["normal"].append(normal["peak"])
        figures["menu after first"].append(first["menu"])
        figures["menu after normal"].append(normal["menu"])
        figures["replay"].append(run("replay", replay, LONG, env)["peak"])
    subprocess.run(["rm", "-rf", script.name])
    print(f"LP_NUM_THREADS={env['LP_NUM_THREADS']}, {rounds} interleaved rounds; a session through the main menu and both modes")
    replay_peak = statistics.median(figures["replay"])
    for name, values in figures.items():
        m = statistics.median(values)
        print(f"  {name:20} {m:6.1f} MiB ({min(values):.1f}-{max(values):.1f}), {m / replay_peak:.2f}x the bare replay's peak")
    print("  (first, normal, replay: each process's peak; first+maker: the game and its content maker together;"
          " menu: resident on the main menu after both modes)")


def start_only(env, rounds, cold):
    """The first frames alone, many rounds: each round runs the plain window, the game (a short run)
    and the bare window, then the plain window again, so that load falls on all of them alike."""
    cache = tempfile.mkdtemp(prefix="shoe-bench-cache-")
    warm = dict(env, XDG_CACHE_HOME=cache)
    cmds = commands()
    run_plain(warm)
    for name in ("game", "window"):
        run(name, cmds[name], FILL, warm)   # fills the shader cache, and the content cache the warm rounds read
    shown, ready, plain, bare, plain_empty = [], [], [], [], []
    loads = []
    # the game opens its window with an empty compose table (it reads no typed text); the plain
    # window run alike shows what is left once both skip reading the locale's table
    no_compose = dict(warm, XCOMPOSEFILE="/dev/null")
    for r in range(rounds):
        plain_empty.append(run_plain(no_compose))
        plain.append(run_plain(warm))
        game = run("game", cmds["game"], SHORT, dict(env, XDG_CACHE_HOME=tempfile.mkdtemp(prefix="shoe-bench-cold-")) if cold else warm)
        shown.append(game["shown"])
        ready.append(game["start"])
        bare.append(run("window", cmds["window"], SHORT, warm)["start"])
        plain.append(run_plain(warm))
        loads.append(os.getloadavg()[0])
    subprocess.run(["rm", "-rf", cache])
    print(f"LP_NUM_THREADS={env['LP_NUM_THREADS']}, {rounds} interleaved rounds, game content cache: {'empty each run' if cold else 'warm'};"
          f" load {min(loads):.1f}-{max(loads):.1f}")
    report_first_frames(shown, ready, plain, bare)
    print(f"  against the plain window with an empty compose table too, {spread(plain_empty)}: the game's window"
          f" x{statistics.median(shown) / statistics.median(plain_empty):.3f}, its own first frame x{statistics.median(ready) / statistics.median(plain_empty):.3f}")


def parse_arguments():
    parser = argparse.ArgumentParser(description="Whole-process figures of the game's window against bare raylib programs, interleaved"
                                     " (run bench/publish-desktop under xvfb-run first; run this under xvfb-run too).")
    parser.add_argument("--rounds", type=int, default=7, help="interleaved rounds (default 7)")
    parser.add_argument("--cold-cache", action="store_true", help="an empty content cache for every run of the game (a first start)")
    modes = parser.add_mutually_exclusive_group()
    modes.add_argument("--memory", action="store_true", help="only memory, over a session through both modes")
    modes.add_argument("--start-only", action="store_true", help="only the first frames: the game against the plain and the bare window")
    parser.add_argument("--game", help=f"the game's executable (default {os.path.relpath(GAME)}), to compare another build")
    args = parser.parse_args()
    if args.rounds < 1:
        parser.error("--rounds must be at least 1")
    return args


def require_published(programs, files):
    """Ends the run with one clear line when a program the bench runs, or a file it reads, has not been built."""
    missing = [p for p in programs if not os.access(p, os.X_OK)] + [f for f in files if not os.path.isfile(f)]
    if missing:
        sys.exit(f"measure-desktop: missing: {', '.join(os.path.relpath(p) for p in missing)}; build them first with"
                 f" xvfb-run -a -s \"-screen 0 1280x1024x24\" bench/publish-desktop")


def main():
    global GAME
    args = parse_arguments()
    rounds, cold = args.rounds, args.cold_cache
    if args.game:
        GAME = os.path.abspath(args.game)
    if not os.environ.get("DISPLAY"):
        sys.exit('measure-desktop: no display: run it under xvfb-run -a -s "-screen 0 1280x1024x24"')
    cmds = commands()
    require_published([GAME, cmds["window"][0], PLAIN], [] if args.start_only else [os.path.join(OUT, "bench", "menu-frame", "frame.txt")])
    env = dict(os.environ)
    env.setdefault("LP_NUM_THREADS", "1")
    shaders = tempfile.mkdtemp(prefix="shoe-bench-shaders-")
    env["MESA_SHADER_CACHE_DIR"] = shaders
    if args.memory:
        session_memory(env, rounds)
        subprocess.run(["rm", "-rf", shaders])
        return
    if args.start_only:
        start_only(env, rounds, cold)
        subprocess.run(["rm", "-rf", shaders])
        return
    cache = tempfile.mkdtemp(prefix="shoe-bench-cache-")
    results = {n: {"start": [], "cpu": [], "peak": [], "steady": []} for n in cmds}
    game_shown, plain = [], []
    frame_lines = []
    warm = dict(env, XDG_CACHE_HOME=cache)
    run_plain(warm)
    for name, cmd in cmds.items():
        run(name, cmd, FILL, warm)   # fills the shader cache, and the content cache the warm rounds read
    for button in ("ButtonDesign", "ButtonDream"):
        enter_mode(button, warm)   # the modes' shaders too
    for r in range(rounds):
        plain.append(run_plain(warm))
        for name, cmd in cmds.items():
            def fresh():
                return dict(env, XDG_CACHE_HOME=tempfile.mkdtemp(prefix="shoe-bench-cold-")) if name == "game" and cold else warm
            short = run(name, cmd, SHORT, fresh())
            long = run(name, cmd, LONG, fresh())
            results[name]["start"] += [short["start"], long["start"]]
            results[name]["cpu"].append((long["cpu"] - short["cpu"]) / (LONG - SHORT))
            results[name]["peak"].append(long["peak"])
            results[name]["steady"].append(long["steady"])
            if name == "game":
                frame_lines += long["frames"]
                game_shown += [short["shown"], long["shown"]]
        plain.append(run_plain(warm))
        for button in ("ButtonDesign", "ButtonDream"):
            frame_lines += [l for l in enter_mode(button, warm) if "GameplayScene" in l]
    subprocess.run(["rm", "-rf", cache, shaders])

    med = {n: {k: statistics.median(v) for k, v in m.items()} for n, m in results.items()}
    print(f"LP_NUM_THREADS={env['LP_NUM_THREADS']}, {rounds} interleaved rounds, game content cache: {'empty each run' if cold else 'warm'}; load {os.getloadavg()[0]:.1f}")
    print(f"{'':8}{'start ms':>10}{'main-thread cpu ms/frame':>26}{'peak MiB':>10}{'steady MiB':>12}")
    for n, m in med.items():
        print(f"{n:8}{m['start']:10.0f}{m['cpu']:26.3f}{m['peak']:10.0f}{m['steady']:12.0f}")
    g, w, rp = med["game"], med["window"], med["replay"]
    print(f"{'ratio':8}{g['start'] / w['start']:10.2f}{g['cpu'] / rp['cpu']:26.2f}{g['peak'] / rp['peak']:10.2f}{g['steady'] / rp['steady']:12.2f}")
    print("  (start: game / bare window; the rest: game / bare replay of the game's frame)")
    report_first_frames(game_shown, results["game"]["start"], plain, results["window"]["start"])
    longest = {}
    for line in frame_lines:
        scene = line.split(":")[1].strip()
        apart = float(line.split(" frames ")[1].split(" ms")[0])
        cpu = float(line.split("apart, ")[1].split(" ms")[0])
        longest.setdefault(scene, []).append((apart, cpu))
    for scene, runs in longest.items():
        apart, cpu = [a for a, _ in runs], [c for _, c in runs]
        print(f"{'steady frames (the floor)' if scene == 'steady' else 'first entry into ' + scene}: longest frame {statistics.median(apart):.1f} ms apart, {statistics.median(cpu):.1f} ms of main-thread CPU"
              f" (median of {len(runs)} runs; worst {max(apart):.1f} ms, {max(cpu):.1f} ms)")

if __name__ == "__main__":
    main()
