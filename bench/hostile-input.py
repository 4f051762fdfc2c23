#!/usr/bin/env python3
"""Throws hostile input at the built game (out/game/ShoeAtelier, as scripts/run ships it) and
reports what it does with each: a table of hostile files in every place the game reads one, and
counts of fuzzed command lines and scripts.

    scripts/build-game && bench/hostile-input.py [--fuzz N] [--seed S] [--files]

A fuzzed command line or script runs without a display: the whole command line, the script
included, is checked before the display is, so a bad one ends with exit 2 and one line, a good
one with exit 1 ("no display"). Anything else (a hang, a stack trace, more than one line, a line
with control bytes or far too long) is a fault and is printed. The hostile files need a window:
run them under xvfb-run (`xvfb-run -a -s "-screen 0 1280x1024x24" bench/hostile-input.py --files`).
"""
import argparse
import os
import random
import re
import shutil
import subprocess
import sys
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "out", "game", "ShoeAtelier")
LONGEST_LINE = 300
OPTIONS = ["--data-dir", "--size", "--fullscreen", "--seed", "--mute", "--screenshot", "--frames", "--dump-frame",
           "--sampler", "--ad-test", "--fps", "--export-texts", "--market", "--script", "--ad-type", "--no-video",
           "--no-host", "--help"]
COMMANDS = ["tap", "drag", "wheel", "back", "wait", "frames", "expect", "expect-text", "expect-log", "expect-pref",
            "shot", "dump", "quit", "key"]


def run(args, env, timeout=30, cwd=None):
    try:
        done = subprocess.run([GAME, *args], env=env, cwd=cwd, capture_output=True, timeout=timeout)
        return done.returncode, (done.stdout + done.stderr).decode("utf-8", "replace")
    except subprocess.TimeoutExpired:
        return None, "hung"


def word(rng):
    kind = rng.randrange(8)
    if kind == 0: return "".join(chr(rng.randrange(0, 32)) for _ in range(rng.randrange(1, 8)))
    if kind == 1: return "x" * rng.choice([80, 1000, 100_000])
    if kind == 2: return rng.choice(["", " ", "-", "--", "=", "**/", "/", "\\", "\u2028", "\u202e", "鞋", "👠"])
    if kind == 3: return str(rng.choice([0, -1, 1, 2**31, -2**31 - 1, 10**30])) + rng.choice(["", ".5", "e9", "x", "nan"])
    if kind == 4: return rng.choice(OPTIONS) + rng.choice(["", "=", "=" + "y" * rng.randrange(0, 200)])
    if kind == 5: return "".join(chr(rng.randrange(32, 0x3000)) for _ in range(rng.randrange(1, 30)))
    if kind == 6: return rng.choice(["450x800", "0x0", "99999x1", "1x", "EN", "cn", "APP", "3", "/dev/zero", "/tmp", "a.png"])
    return rng.choice(OPTIONS)


def check(code, out, good_codes):
    lines = [l for l in out.split("\n") if l]
    if code is None: return "hung"
    if "Unhandled exception" in out or "   at " in out: return "stack trace"
    if code not in good_codes: return f"exit {code}"
    if code != 0 and len(lines) != 1: return f"{len(lines)} lines"
    if any(len(l) > LONGEST_LINE for l in lines if code != 0): return "line too long"
    if any(ord(c) < 32 and c != "\t" for l in lines for c in l): return "control byte in the message"
    return None


def fuzz(count, rng, folder):
    env = {k: v for k, v in os.environ.items() if k != "DISPLAY" and k != "WAYLAND_DISPLAY"}
    env["HOME"] = folder
    faults, codes = [], {}
    for n in range(count):
        args = [word(rng) for _ in range(rng.randrange(1, 6))]
        args = [a.replace("\0", "") for a in args]   # an argument cannot hold a NUL
        code, out = run(args, env)
        codes[code] = codes.get(code, 0) + 1
        fault = check(code, out, {0, 1, 2})
        if fault: faults.append((fault, args[:3], out[:200]))
    print(f"command lines: {count} runs, exit codes {dict(sorted(codes.items(), key=str))}, {len(faults)} faults")
    for f in faults[:20]: print("  ", f)

    faults, codes = [], {}
    for n in range(count):
        lines = []
        only_valid = rng.random() < 0.3
        for _ in range(rng.randrange(1, 12)):
            if only_valid or rng.random() < 0.5:
                lines.append(rng.choice(VALID))
                continue
            parts = [rng.choice(COMMANDS) if rng.random() < 0.8 else word(rng)] + [word(rng) for _ in range(rng.randrange(0, 4))]
            lines.append(" ".join(parts))
        text = "\n".join(lines)
        path = os.path.join(folder, f"fuzz-{n}.txt")
        with open(path, "wb") as f:
            data = text.encode("utf-8", "surrogatepass")
            if rng.random() < 0.1: data = bytes(rng.randrange(256) for _ in range(rng.randrange(1, 3000)))
            f.write(data)
        code, out = run(["--script", path], env)
        codes[code] = codes.get(code, 0) + 1
        fault = check(code, out, {1, 2})
        if fault: faults.append((fault, text[:80], out[:200]))
        os.remove(path)
    print(f"scripts: {count} runs, exit codes {dict(sorted(codes.items(), key=str))}, {len(faults)} faults")
    for f in faults[:20]: print("  ", f)


VALID = ["wait 0.1", "frames 2", "tap Canvas/AudioButton", "tap **/Missing", "expect **/DailyReward inactive", "back",
         "drag Canvas/X 10 -5", "wheel **/ScrollView 2", "expect-text Canvas/X a b\\n c", "expect-log Scene", "expect-pref AudioOn 1",
         "# a comment", "", "   ", "quit"]

HOSTILE = ["pipe", "link to /dev/zero", "link to /dev/urandom", "folder", "huge", "empty", "unreadable", "looping link", "truncated"]


def make(kind, path, good):
    if kind == "pipe": os.mkfifo(path)
    elif kind.startswith("link to "): os.symlink(kind[len("link to "):], path)
    elif kind == "folder": os.makedirs(os.path.join(path, "inside"))
    elif kind == "huge":
        with open(path, "wb") as f: f.truncate(2 << 30)
    elif kind == "empty": open(path, "wb").close()
    elif kind == "unreadable":
        with open(path, "wb") as f: f.write(good)
        os.chmod(path, 0)
    elif kind == "looping link": os.symlink(path, path)
    elif kind == "truncated":
        with open(path, "wb") as f: f.write(good[: len(good) * 2 // 3])


def files(folder):
    """Each place the game reads a file, each hostile thing there, and what the run did."""
    base = {k: v for k, v in os.environ.items()}
    cache_source = os.path.join(folder, "good-cache")
    env = dict(base, HOME=folder, XDG_CACHE_HOME=cache_source, XDG_CONFIG_HOME=os.path.join(folder, "cfg"))
    os.makedirs(env["XDG_CONFIG_HOME"], exist_ok=True)
    run(["--no-host", "--mute", "--frames", "200", "--data-dir", os.path.join(folder, "seed")], env, timeout=120)
    pack = next(os.path.join(cache_source, "shoe-atelier", f) for f in os.listdir(os.path.join(cache_source, "shoe-atelier")) if f.endswith(".pack"))
    good_pack = open(pack, "rb").read()
    good_prefs = b'{"PlayerCoins": 40, "LockedItems": "!a#b!c", "DesignTutorialCompleted": 1, "DreamTutorialCompleted": 1, "appStartedNumber": 2}'
    good_dirs = b'XDG_PICTURES_DIR="$HOME/Bilder"\n'
    good_script = b"wait 0.2\nquit\n"
    places = {
        "preferences.json": lambda d: os.path.join(d, "data", "preferences.json"),
        "content cache": lambda d: os.path.join(d, "cache", "shoe-atelier", os.path.basename(pack)),
        "user-dirs.dirs": lambda d: os.path.join(d, "cfg", "user-dirs.dirs"),
        "window.json": lambda d: os.path.join(d, "cfg", "shoe-atelier", "window.json"),
        "--script file": lambda d: os.path.join(d, "script.txt"),
    }
    goods = {"preferences.json": good_prefs, "content cache": good_pack, "user-dirs.dirs": good_dirs,
             "window.json": b'{"shoe-atelier-window": 1, "x": 0, "y": 0, "width": 450, "height": 800, "fullscreen": false}',
             "--script file": good_script}
    print("| file | " + " | ".join(HOSTILE) + " |")
    print("|---|" + "---|" * len(HOSTILE))
    for place, where in places.items():
        cells = []
        for kind in HOSTILE:
            d = tempfile.mkdtemp(dir=folder)
            for sub in ("data", "cache/shoe-atelier", "cfg/shoe-atelier"): os.makedirs(os.path.join(d, sub), exist_ok=True)
            if place != "content cache": shutil.copy(pack, os.path.join(d, "cache", "shoe-atelier"))
            path = where(d)
            make(kind, path, goods[place])
            run_env = dict(env, XDG_CACHE_HOME=os.path.join(d, "cache"), XDG_CONFIG_HOME=os.path.join(d, "cfg"), HOME=d)
            script = path if place == "--script file" else os.path.join(folder, "quit.txt")
            with open(os.path.join(folder, "quit.txt"), "wb") as f: f.write(good_script)
            code, out = run(["--no-host", "--mute", "--data-dir", os.path.join(d, "data"), "--script", script], run_env, timeout=60)
            said = [l for l in out.split("\n") if any(w in l for w in (os.path.basename(path), "--script", "Preferences at", "content cache", "folder list", "window:"))]
            summary = "ran on, no quit in it" if code is None and place == "--script file" else "hung" if code is None else f"exit {code}"
            if "Unhandled exception" in out: summary += ", stack trace"
            shown = re.sub(r"/\S*/", "", said[0]).replace("ShoeAtelier: ", "")[:150] if said else ""
            cells.append(summary + (f": {shown}" if shown else ""))
            os.chmod(path, 0o600) if kind == "unreadable" and os.path.exists(path) else None
        print(f"| {place} | " + " | ".join(c.replace("|", "/") for c in cells) + " |")


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--fuzz", type=int, default=0, help="fuzzed command lines and scripts to run, each")
    parser.add_argument("--seed", type=int, default=1)
    parser.add_argument("--files", action="store_true", help="the hostile files table (needs a display)")
    options = parser.parse_args()
    if not os.access(GAME, os.X_OK): sys.exit(f"no {GAME}: run scripts/build-game first")
    folder = tempfile.mkdtemp(prefix="shoe-atelier-hostile-")
    try:
        if options.fuzz: fuzz(options.fuzz, random.Random(options.seed), folder)
        if options.files: files(folder)
    finally:
        subprocess.run(["chmod", "-R", "u+rwx", folder])
        shutil.rmtree(folder, ignore_errors=True)


if __name__ == "__main__":
    main()
