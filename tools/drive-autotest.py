#!/usr/bin/env python3
"""Drives a running client over the automation wire, as an outside test driver would.

Starts the client headless with automation on, then: opens the sample's login window from Lua, types a name and
taps Enter, types into the chat row and taps Say, checks the
result from Lua, records a profiler log and a memory snapshot, and saves a screenshot. Exits 0 when every step
did what it should. Written against the wire alone: it shares no code with the client.

    tools/drive-autotest.py [--async] [--out DIR] [--client DLL]
"""
import argparse
import base64
import json
import os
import socket
import subprocess
import sys
import tempfile
import time

FRAME_END = b"::altLog::::altend"
ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))


class Driver:
    def __init__(self, port):
        self.port = port
        self.sock = None
        self.pending = b""

    def connect(self, deadline):
        while True:
            try:
                self.sock = socket.create_connection(("127.0.0.1", self.port), timeout=30)
                if self.ask("getServerVersion") == "2.4.0":
                    return
            except OSError:
                pass
            if time.time() > deadline:
                raise SystemExit("the automation server did not answer")
            time.sleep(0.5)

    def ask(self, request):
        self.sock.sendall(request.encode("utf-8"))
        return self.frame()

    def frame(self):
        while FRAME_END not in self.pending:
            data = self.sock.recv(1 << 20)
            if not data:
                raise ConnectionError("the server closed the connection")
            self.pending += data
        end = self.pending.index(FRAME_END)
        frame, self.pending = self.pending[:end], self.pending[end + len(FRAME_END):]
        text = frame.decode("utf-8")
        if not text.startswith("altstart::"):
            raise ValueError("not a frame: " + text[:80])
        return text[len("altstart::"):]

    def until(self, what, test, seconds=30):
        deadline = time.time() + seconds
        while True:
            reply = test()
            if reply:
                return reply
            if time.time() > deadline:
                raise SystemExit("timed out waiting for " + what)
            time.sleep(0.2)


def check(condition, message):
    if not condition:
        raise SystemExit("FAILED: " + message)
    print("ok  " + message)


def find(driver, path):
    """The object at a path: its id, name and screen centre."""
    reply = driver.ask("findObject;" + path + ";path")
    if not reply.startswith("{"):
        raise SystemExit("FAILED: no object at %s: %s" % (path, reply))
    return json.loads(reply)


def path_of(driver, name):
    """The path of the first active object with this exact name."""
    reply = driver.ask("findObjectsWhereNameContains;" + name)
    if reply.startswith("error") or not reply.startswith("["):
        return None
    for item in json.loads(reply):
        if item["name"] == name:
            return json.loads(driver.ask("findObject;" + item["id"] + ";id"))["name"]
    return None


def scenario(driver, out):
    driver.until("start-up", lambda: driver.ask("callLua;return Ui ~= nil and CoreWorld ~= nil") == "True", 60)

    # Log in: the login window, a typed name, a tap on Enter.
    driver.ask("callLua;Ui:OpenSample()")
    login = driver.until("the login window", lambda: path_of(driver, "UILogin"))
    name = find(driver, login + "/Panel/Name")
    driver.ask("setText;" + json.dumps({"id": name["id"]}) + ";Tester")
    tapped = json.loads(driver.ask("findObjectAndTap;" + login + "/Panel/Enter;left"))
    check(tapped["name"].endswith("/Panel/Enter"), "tapped Enter on the login window")
    hud = driver.until("the heads-up display", lambda: path_of(driver, "UIMainHud"))
    check(driver.ask("getText;" + json.dumps({"id": find(driver, hud + "/Top/Name")["id"]}))
          == "Tester", "logged in as Tester")

    # Chat: type into the chat row and tap Say.
    field = find(driver, hud + "/Chat/Input")
    driver.ask("setText;" + json.dumps({"id": field["id"]}) + ";Hello there")
    driver.ask("findObjectAndTap;" + hud + "/Chat/Send;left")
    status = find(driver, hud + "/Status")
    said = driver.until("the chat line", lambda: driver.ask("getText;" + json.dumps({"id": status["id"]}))
                        .endswith("Hello there") and "yes")
    check(said == "yes", "said 'Hello there' in chat")

    # Lua: the game's own state, read back through a chunk.
    check(driver.ask("callLua;return UiClass.UIMainHud.player") == "Tester", "Lua says the player is Tester")
    check(driver.ask("callLua;local n = 0 for _ in pairs(UiClass) do n = n + 1 end return n > 0") == "True",
          "Lua lists the window classes")

    # Profiling: a short recording and a memory snapshot.
    config = json.dumps({"collection": json.dumps({"quarn": ""}), "data": json.dumps({"uuid": "drive"})})
    started = json.loads(driver.ask("RecordProfile;1;" + config))
    check(started.get("quarn") is True, "profiler recording started")
    time.sleep(2)
    check(json.loads(driver.ask("RecordProfile;0")).get("quarn") is True, "profiler recording stopped")
    files = json.loads(json.loads(driver.ask("checkProfile"))["quarn"])
    check(len(files) >= 1, "profiler wrote %d file(s)" % len(files))
    first = os.path.join(files[0]["path"], files[0]["name"])
    with open(first, encoding="utf-8") as trace:
        events = json.load(trace)["traceEvents"]
    check(any(e.get("name") == "Render" for e in events), "the profiler log holds frames")
    driver.ask("ProfilingMemory;snapshots")
    time.sleep(1)
    shot = json.loads(driver.ask("ProfilingMemory;snapshots"))
    check(shot["result"] == "True" and os.path.getsize(shot["Reply_Content"]) > 0, "memory snapshot written")

    # Screenshot: "Ok", then the picture as its own frame.
    check(driver.ask("getPNGScreenshot") == "Ok", "screenshot asked for")
    png = base64.b64decode(driver.frame())
    check(png[:8] == b"\x89PNG\r\n\x1a\n", "screenshot is a PNG of %d bytes" % len(png))
    with open(os.path.join(out, "screenshot.png"), "wb") as picture:
        picture.write(png)


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--async", dest="async_mode", action="store_true", help="the callback-based server")
    parser.add_argument("--out", default=tempfile.mkdtemp(prefix="drive-"))
    parser.add_argument("--client", default=os.path.join(ROOT, "artifacts/bin/Client/release/Vamtquist.Client.dll"))
    args = parser.parse_args()
    os.makedirs(args.out, exist_ok=True)
    probe = socket.socket()
    probe.bind(("127.0.0.1", 0))
    port = probe.getsockname()[1]
    probe.close()
    command = ["dotnet", args.client, "--headless", "--user-dir", os.path.join(args.out, "user"),
               "--set", "Global.EnableAutoTest=1", "--listen", "127.0.0.1:%d" % port]
    if args.async_mode:
        command.append("-ovrikasync")
    with open(os.path.join(args.out, "client.log"), "w") as log:
        client = subprocess.Popen(command, stdout=log, stderr=subprocess.STDOUT, cwd=ROOT)
        try:
            driver = Driver(port)
            driver.connect(time.time() + 120)
            scenario(driver, args.out)
        finally:
            client.kill()
            client.wait()
    print("drove the %s server; screenshot in %s" % ("callback-based" if args.async_mode else "thread-based", args.out))


if __name__ == "__main__":
    main()
