"""Shared pieces of the window benchmarks: a workspace and a virtual display of their own, the built
program, and readings taken from outside the running game: its picture on the display (Xlib), a
user's pointer and keys (the X test extension), its memory and CPU time (/proc). Standard library only."""

import ctypes
import ctypes.util
import os
import shutil
import signal
import statistics
import struct
import subprocess
import sys
import tempfile
import time
import zlib

REPO = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
PROGRAM = os.path.join(REPO, "src", "Desktop", "bin", "Release", "net10.0", "Desktop")
WIDTH, HEIGHT = 1280, 720
TICKS = os.sysconf("SC_CLK_TCK")
PAGE_KB = os.sysconf("SC_PAGE_SIZE") // 1024


def fail(message):
    print(f"{os.path.basename(sys.argv[0])}: {message}", file=sys.stderr)
    sys.exit(1)


# Ended from outside, a benchmark still stops its game and display and removes its folder.
signal.signal(signal.SIGTERM, lambda *_: sys.exit(143))


def build():
    """Builds the program when a source changed, through ./play (its check is the one place for that
    rule; it also installs what the machine lacks); prints nothing unless that fails."""
    done = subprocess.run([os.path.join(REPO, "play"), "--help"], cwd=REPO, stdout=subprocess.PIPE,
                          stderr=subprocess.STDOUT, text=True)
    if done.returncode != 0:
        sys.stderr.write(done.stdout)
        fail("./play could not build or start the program")


def median(values):
    return statistics.median(values)


def percentile(sorted_values, p):
    """The nearest-rank percentile of values sorted in ascending order."""
    rank = max(1, -(-len(sorted_values) * p // 100))
    return sorted_values[int(rank) - 1]


def machine_note():
    """How busy the machine was (other work may run beside a benchmark)."""
    return f"machine load {os.getloadavg()[0]:.1f} on {os.cpu_count()} cores"


def sleep_until(moment):
    time.sleep(max(0.0, moment - time.monotonic()))


class Workspace:
    """A folder of its own under /tmp for one benchmark: the game's data folder (and the key folder
    the game keeps beside it), scripts, logs, pictures. Removed at the end, unless the benchmark was
    given --keep."""

    def __init__(self, name):
        self.root = tempfile.mkdtemp(prefix=f"nuvex-bench-{name}-", dir="/tmp")
        self.keep = "--keep" in sys.argv[1:]

    def path(self, name):
        return os.path.join(self.root, name)

    def write_script(self, name, steps):
        path = self.path(name + ".script")
        with open(path, "w") as f:
            f.write(steps)
        return path

    def close(self):
        if self.keep:
            print(f"{os.path.basename(sys.argv[0])}: kept {self.root}", file=sys.stderr)
        else:
            shutil.rmtree(self.root, ignore_errors=True)

    def __enter__(self):
        return self

    def __exit__(self, *_):
        self.close()


class VirtualDisplay:
    """An Xvfb of its own at 1280x720x24, on the number Xvfb picks and reports once it accepts connections."""

    def __init__(self, log_path):
        read, write = os.pipe()
        self._log = open(log_path, "w")
        self.process = subprocess.Popen(
            ["Xvfb", "-displayfd", str(write), "-screen", "0", f"{WIDTH}x{HEIGHT}x24", "-nolisten", "tcp"],
            pass_fds=(write,), stdout=self._log, stderr=self._log, start_new_session=True)
        os.close(write)
        number = b""
        with os.fdopen(read, "rb") as pipe:
            while not number.endswith(b"\n"):
                chunk = pipe.read(1)
                if not chunk:
                    break
                number += chunk
        if not number.strip().isdigit():
            self.close()
            fail(f"the virtual display did not start (see {log_path})")
        self.name = ":" + number.strip().decode()

    def close(self):
        stop(self.process)
        self._log.close()

    def __enter__(self):
        return self

    def __exit__(self, *_):
        self.close()


# ---- The game's process ----

def program(*args, data):
    """The built program's command line, with a data folder."""
    return [PROGRAM, f"--Data:Folder={data}", *args]


def launch(command, display, workspace, log_name):
    """Starts a command in a process group of its own (so it ends with everything it started), on the
    display, its output in a log of the workspace."""
    log = open(workspace.path(log_name), "w")
    return subprocess.Popen(command, env=dict(os.environ, DISPLAY=display.name), cwd=REPO, stdin=subprocess.DEVNULL,
                            stdout=log, stderr=log, start_new_session=True)


def stop(process, grace=5):
    """Ends a process started by launch() and whatever it started: a polite signal first."""
    if process.poll() is not None:
        return
    for sig in (signal.SIGTERM, signal.SIGKILL):
        try:
            os.killpg(process.pid, sig)
        except ProcessLookupError:
            pass
        try:
            process.wait(grace)
            return
        except subprocess.TimeoutExpired:
            pass


def log_tail(workspace, log_name, chars=2000):
    """The end of a log in the workspace, to show with a failure (the workspace goes with it)."""
    try:
        with open(workspace.path(log_name), errors="replace") as f:
            return f.read()[-chars:]
    except OSError:
        return "(no log)"


def alive(process, what):
    if process.poll() is not None:
        fail(f"the game ended (status {process.returncode}) {what}")


def copy_data(source, target):
    """A copy of a data folder and of the key folder the game keeps beside it."""
    for suffix in ("", "-keys"):
        shutil.rmtree(target + suffix, ignore_errors=True)
        if os.path.isdir(source + suffix):
            shutil.copytree(source + suffix, target + suffix, symlinks=True)


def run_headless_script(workspace, data, name, steps):
    """Plays a script headless on a data folder (to seed the stand-in's database in it, say)."""
    done = subprocess.run(program("--headless", "--script", workspace.write_script(name, steps), data=data), cwd=REPO,
                          stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
    if done.returncode != 0:
        sys.stderr.write(done.stdout[-3000:])
        fail(f"the headless script '{name}' failed")


class _EndedEarly(Exception):
    """The game's process ended before its first picture."""


# Launches that ended by a signal before they showed anything, and were made again.
crashed_starts = 0


def start(command, display, screen, workspace, log_name, tries=3):
    """Launches a command on a blank display and waits for its first picture; a launch that crashes
    before it shows anything is counted and made again. Returns the process, the moment it was
    launched and the seconds from then to its first picture."""
    global crashed_starts
    for attempt in range(tries):
        screen.wait_for_blank()
        log = log_name if attempt == 0 else f"{log_name}.again{attempt}"
        started = time.monotonic()
        process = launch(command, display, workspace, log)
        try:
            return process, started, screen.wait_for_content(process, started)
        except _EndedEarly:
            if process.returncode >= 0:
                fail(f"the game ended (status {process.returncode}) before it showed anything:\n{log_tail(workspace, log)}")
            crashed_starts += 1
        except BaseException:
            stop(process)
            raise
    fail(f"the game crashed before it showed anything, {tries} times")


def crash_note():
    """A note for the result line when launches had to be made again."""
    return f"; {crashed_starts} launch(es) crashed before showing anything and were made again" if crashed_starts else ""


# ---- /proc readings ----

def _stat_fields(pid):
    with open(f"/proc/{pid}/stat") as f:
        text = f.read()
    return text[text.rindex(")") + 2:].split()


def descendants(pid):
    """The process and every process under it."""
    children = {}
    for entry in os.listdir("/proc"):
        if entry.isdigit():
            try:
                children.setdefault(int(_stat_fields(entry)[1]), []).append(int(entry))
            except (OSError, ValueError, IndexError):
                pass
    found, todo = [], [pid]
    while todo:
        p = todo.pop()
        found.append(p)
        todo.extend(children.get(p, []))
    return found


def rss_mb(pids):
    """Resident memory in MB, added up over the processes."""
    total = 0
    for pid in pids:
        try:
            with open(f"/proc/{pid}/statm") as f:
                total += int(f.read().split()[1]) * PAGE_KB
        except OSError:
            pass
    return total / 1024


def cpu_seconds(pids):
    """User and system CPU time in seconds, all threads, added up over the processes."""
    total = 0
    for pid in pids:
        try:
            fields = _stat_fields(pid)
            total += int(fields[11]) + int(fields[12])
        except (OSError, ValueError, IndexError):
            pass
    return total / TICKS


# ---- The display: its picture, a user's pointer and keys ----

class _Funcs(ctypes.Structure):
    _fields_ = [("create_image", ctypes.c_void_p), ("destroy_image", ctypes.CFUNCTYPE(ctypes.c_int, ctypes.c_void_p)),
                ("get_pixel", ctypes.c_void_p), ("put_pixel", ctypes.c_void_p), ("sub_image", ctypes.c_void_p),
                ("add_pixel", ctypes.c_void_p)]


class _XImage(ctypes.Structure):
    _fields_ = [("width", ctypes.c_int), ("height", ctypes.c_int), ("xoffset", ctypes.c_int), ("format", ctypes.c_int),
                ("data", ctypes.c_void_p), ("byte_order", ctypes.c_int), ("bitmap_unit", ctypes.c_int),
                ("bitmap_bit_order", ctypes.c_int), ("bitmap_pad", ctypes.c_int), ("depth", ctypes.c_int),
                ("bytes_per_line", ctypes.c_int), ("bits_per_pixel", ctypes.c_int), ("red_mask", ctypes.c_ulong),
                ("green_mask", ctypes.c_ulong), ("blue_mask", ctypes.c_ulong), ("obdata", ctypes.c_void_p), ("f", _Funcs)]


def _library(name, soname, package):
    try:
        return ctypes.CDLL(ctypes.util.find_library(name) or soname)
    except OSError:
        fail(f"{soname} is missing (Debian: apt-get install {package})")


class _Connection:
    """An Xlib connection to a display."""

    def __init__(self, display):
        x = self._x = _library("X11", "libX11.so.6", "libx11-6")
        x.XOpenDisplay.restype = ctypes.c_void_p
        x.XOpenDisplay.argtypes = [ctypes.c_char_p]
        x.XCloseDisplay.argtypes = [ctypes.c_void_p]
        x.XFlush.argtypes = [ctypes.c_void_p]
        x.XDefaultRootWindow.restype = ctypes.c_ulong
        x.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
        x.XGetImage.restype = ctypes.POINTER(_XImage)
        x.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint,
                                ctypes.c_uint, ctypes.c_ulong, ctypes.c_int]
        x.XStringToKeysym.restype = ctypes.c_ulong
        x.XStringToKeysym.argtypes = [ctypes.c_char_p]
        x.XKeysymToKeycode.restype = ctypes.c_ubyte
        x.XKeysymToKeycode.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
        self._dpy = x.XOpenDisplay(display.name.encode())
        if not self._dpy:
            fail(f"cannot open the display {display.name}")

    def close(self):
        self._x.XCloseDisplay(self._dpy)


class Screen(_Connection):
    """Reads the whole picture of a display: its root window, which shows the mapped windows."""

    _ZPIXMAP, _ALL_PLANES = 2, ctypes.c_ulong(-1).value

    def grab(self):
        """The picture as rows of 32-bit pixels (bytes, blue green red unused)."""
        image = self._x.XGetImage(self._dpy, self._x.XDefaultRootWindow(self._dpy), 0, 0, WIDTH, HEIGHT,
                                  self._ALL_PLANES, self._ZPIXMAP)
        if not image:
            fail("the display's picture cannot be read")
        try:
            img = image.contents
            if img.bits_per_pixel != 32 or img.bytes_per_line != WIDTH * 4:
                fail(f"the display's picture has {img.bits_per_pixel}-bit pixels; 32 were expected")
            return ctypes.string_at(img.data, img.bytes_per_line * img.height)
        finally:
            image.contents.f.destroy_image(ctypes.cast(image, ctypes.c_void_p))

    @staticmethod
    def has_content(picture):
        """More than a flat window on a flat display: the game has drawn something. Every 7th pixel
        is looked at (a prime step, so the sample is spread over rows and columns)."""
        return len(set(memoryview(picture).cast("I")[::7])) > 2

    def wait_for_content(self, process, started, timeout=60):
        """Seconds from `started` to the first picture with content; _EndedEarly when the process ends first."""
        while not self.has_content(self.grab()):
            if process.poll() is not None:
                raise _EndedEarly()
            if time.monotonic() - started > timeout:
                fail(f"nothing appeared on the display within {timeout} s")
        return time.monotonic() - started

    def wait_for_blank(self, timeout=10):
        """Waits until the display shows nothing again (the last window is gone)."""
        end = time.monotonic() + timeout
        while self.has_content(self.grab()):
            if time.monotonic() > end:
                fail("the display still shows a picture after the game ended")
            time.sleep(0.05)

    def save_png(self, path):
        """Writes the picture as it stands as a PNG, to check by eye what a benchmark measured."""
        picture = self.grab()
        raw = bytearray()
        for y in range(HEIGHT):
            row = picture[y * WIDTH * 4:(y + 1) * WIDTH * 4]
            rgb = bytearray(WIDTH * 3)
            rgb[0::3], rgb[1::3], rgb[2::3] = row[2::4], row[1::4], row[0::4]
            raw += b"\x00" + rgb

        def chunk(kind, data):
            return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data))

        header = struct.pack(">IIBBBBB", WIDTH, HEIGHT, 8, 2, 0, 0, 0)
        with open(path, "wb") as f:
            f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(bytes(raw), 1))
                    + chunk(b"IEND", b""))


class Typist(_Connection):
    """A user's pointer and keys on a display, through the X server's test extension."""

    # The game reads input once a frame: a press and its release within one frame would go unseen.
    _HOLD = 0.04

    def __init__(self, display):
        super().__init__(display)
        t = self._t = _library("Xtst", "libXtst.so.6", "libxtst6")
        t.XTestFakeMotionEvent.argtypes = [ctypes.c_void_p, ctypes.c_int, ctypes.c_int, ctypes.c_int, ctypes.c_ulong]
        t.XTestFakeButtonEvent.argtypes = [ctypes.c_void_p, ctypes.c_uint, ctypes.c_int, ctypes.c_ulong]
        t.XTestFakeKeyEvent.argtypes = [ctypes.c_void_p, ctypes.c_uint, ctypes.c_int, ctypes.c_ulong]

    def _send(self):
        self._x.XFlush(self._dpy)
        time.sleep(self._HOLD)

    def click(self, x, y):
        """A left click at a point in pixels from the top-left corner."""
        self._t.XTestFakeMotionEvent(self._dpy, -1, x, y, 0)
        self._send()
        for down in (True, False):
            self._t.XTestFakeButtonEvent(self._dpy, 1, down, 0)
            self._send()

    def key(self, keysym):
        """A key by its X name ("a", "period", "Tab", "Return")."""
        code = self._x.XKeysymToKeycode(self._dpy, self._x.XStringToKeysym(keysym.encode()))
        if code == 0:
            fail(f"the display has no key for '{keysym}'")
        for down in (True, False):
            self._t.XTestFakeKeyEvent(self._dpy, code, down, 0)
            self._send()

    def type(self, text):
        """Plain text of lower-case letters, digits and full stops."""
        for c in text:
            self.key("period" if c == "." else c)
