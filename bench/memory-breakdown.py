#!/usr/bin/env python3
"""What the resident peak is made of: the game's session through both modes (a normal start, its
content cache filled by a first run) and the bare replay of the main menu's frame, each read from
/proc/PID/smaps whenever its resident set reaches a new high (sampled every 20 ms), then printed
side by side by kind of mapping: the executable's own pages (file-backed, and what it wrote), the
shared libraries, the C heap, the anonymous mappings (the GC's regions, the GL driver's textures,
thread stacks and heaps), with the Rss and the Private_Dirty of each. Same programs, session and
environment as bench/measure-desktop.py --memory (run bench/publish-desktop first).

usage: xvfb-run -a -s "-screen 0 1280x1024x24" bench/memory-breakdown.py [--game PATH] [--mappings N]
"""
import argparse, importlib.util, os, shutil, subprocess, sys, tempfile, time

HERE = os.path.dirname(os.path.abspath(__file__))
spec = importlib.util.spec_from_file_location("measure_desktop", os.path.join(HERE, "measure-desktop.py"))
bench = importlib.util.module_from_spec(spec)
spec.loader.exec_module(bench)


def read_smaps(pid):
    """The process's mappings: range, permissions, path (or "" for anonymous) and their kB fields."""
    try:
        with open(f"/proc/{pid}/smaps") as f:
            text = f.read()
    except OSError:
        return None
    mappings = []
    for line in text.splitlines():
        fields = line.split()
        if not fields[0].endswith(":"):
            mappings.append({"range": fields[0], "perm": fields[1], "path": " ".join(fields[5:])})
        elif len(fields) >= 2 and fields[1].isdigit() and mappings:
            mappings[-1][fields[0][:-1]] = int(fields[1])
    return mappings


def kind(mapping, program):
    """The row a mapping is counted in."""
    path, perm = mapping["path"], mapping["perm"]
    if path == "":
        return "anonymous (GC regions, textures, stacks, heaps)"
    if path.startswith("["):
        return path
    own = os.path.basename(path) == os.path.basename(program)
    if "w" in perm or mapping.get("Anonymous", 0):
        return f"{'executable' if own else 'libraries'}: pages written (data, relocations)"
    return f"{'executable' if own else 'libraries and files'}: file pages ({perm})"


def peak_mappings(cmd, env):
    """Runs cmd to its end; the smaps at its highest sampled resident set, and that set in KiB."""
    proc = subprocess.Popen(cmd, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, env=env)
    peak, at_peak = 0, None
    while proc.poll() is None:
        rss = bench.rss_kib(proc.pid) or 0
        if rss > peak:
            mappings = read_smaps(proc.pid)
            if mappings:
                peak, at_peak = rss, mappings
        time.sleep(0.02)
    if proc.returncode != 0:
        sys.exit(f"{' '.join(cmd)} failed (status {proc.returncode})")
    return at_peak, peak


def game_session(cache, script, env):
    data = tempfile.mkdtemp(prefix="shoe-breakdown-")
    with open(os.path.join(data, "preferences.json"), "w") as f:
        f.write(bench.SESSION_PREFERENCES)
    cmd = bench.commands()["game"] + ["--no-host", "--data-dir", data, "--script", script]
    try:
        return peak_mappings(cmd, dict(env, XDG_CACHE_HOME=cache))
    finally:
        shutil.rmtree(data)


def table(columns, programs, rows):
    """Rows by kind, then the largest single mappings of each program."""
    print(f"{'MiB at the peak':52}" + "".join(f"{name + ' Rss':>16}{'dirty':>8}" for name in columns))
    sums = []
    for mappings, program in zip(columns.values(), programs):
        by_kind = {}
        for m in mappings:
            k = by_kind.setdefault(kind(m, program), [0, 0])
            k[0] += m.get("Rss", 0)
            k[1] += m.get("Private_Dirty", 0)
        sums.append(by_kind)
    for k in sorted({k for s in sums for k in s}, key=lambda k: -max(s.get(k, [0])[0] for s in sums)):
        print(f"{k[:52]:52}" + "".join(f"{s.get(k, [0, 0])[0] / 1024:16.1f}{s.get(k, [0, 0])[1] / 1024:8.1f}" for s in sums))
    print(f"{'total':52}" + "".join(f"{sum(v[0] for v in s.values()) / 1024:16.1f}{sum(v[1] for v in s.values()) / 1024:8.1f}" for s in sums))
    for (name, mappings), program in zip(columns.items(), programs):
        print(f"{name}: its {rows} largest mappings")
        for m in sorted(mappings, key=lambda m: -m.get("Rss", 0))[:rows]:
            print(f"  {m.get('Rss', 0) / 1024:7.2f} MiB of {m.get('Size', 0) / 1024:8.2f}  {m['perm']}  {m['path'] or '(anonymous)'}")


def main():
    parser = argparse.ArgumentParser(description="What the game's and the bare replay's resident peaks are made of, mapping by mapping.")
    parser.add_argument("--game", help="the game's executable (default out/game/ShoeAtelier)")
    parser.add_argument("--mappings", type=int, default=12, help="how many of the largest mappings to list (default 12)")
    args = parser.parse_args()
    if args.game:
        bench.GAME = os.path.abspath(args.game)
    if not os.environ.get("DISPLAY"):
        sys.exit('memory-breakdown: no display: run it under xvfb-run -a -s "-screen 0 1280x1024x24"')
    replay = bench.commands()["replay"]
    bench.require_published([bench.GAME, replay[0]], [os.path.join(bench.OUT, "bench", "menu-frame", "frame.txt")])
    env = dict(os.environ)
    env.setdefault("LP_NUM_THREADS", "1")
    shaders, cache = tempfile.mkdtemp(prefix="shoe-breakdown-shaders-"), tempfile.mkdtemp(prefix="shoe-breakdown-cache-")
    env["MESA_SHADER_CACHE_DIR"] = shaders
    with tempfile.NamedTemporaryFile("w", suffix=".txt", delete=False) as script:
        script.write(bench.SESSION_SCRIPT)
    try:
        # filled as the memory bench fills it: a cache one session filled leaves the next runs
        # compiling the shaders still missing, about 1 MiB more resident for each
        bench.fill_shader_cache(env, script.name)
        game_session(cache, script.name, env)   # a first start: fills the content cache
        game, game_peak = game_session(cache, script.name, env)
        frames, frames_peak = peak_mappings(replay + ["--frames", str(bench.LONG)], env)
    finally:
        shutil.rmtree(shaders)
        shutil.rmtree(cache)
        os.remove(script.name)
    print(f"LP_NUM_THREADS={env['LP_NUM_THREADS']}; sampled peaks: game (normal start) {game_peak / 1024:.1f} MiB,"
          f" bare replay {frames_peak / 1024:.1f} MiB; load {os.getloadavg()[0]:.1f}")
    table({"game": game, "replay": frames}, [bench.GAME, replay[0]], args.mappings)


if __name__ == "__main__":
    main()
