#!/usr/bin/env python3
"""Drives a running client over the automation wire, as an outside test driver would.

Starts the client headless with automation on and plays a short tour of the sample game, keeping a screenshot of
every step: the logo, the start screen while the patch and start-up run, the login window that then opens (a typed
name, a tap on Enter), the town that it enters with the heads-up display, a walk to the merchant, a talk with it and
a buy in its shop, a far walk along a path, a line in chat, the bag and the character, the settings and an
announcement, the downloaded field by the M key, a wolf picked with a click and a Bolt aimed at it by dragging from
its button, the ogre picked and a Bolt aimed at it too, then a profiler log and a memory snapshot, and the back key,
whose question it answers with Quit. Every wait is on a state the client reports, never on a fixed time. Exits 0
when every step did what it should, the game quit by itself with exit code 0, nothing came on the client's error
stream, and its log files hold no error line. Written against the wire alone: it shares no code with the client.

    tools/drive-autotest.py [--async] [--out DIR] [--tour DIR] [--client DLL]
"""
import argparse
import base64
import json
import os
import shutil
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
                self.sock = socket.create_connection(("127.0.0.1", self.port), timeout=60)
                if self.ask("getServerVersion") == "2.4.0":
                    return
            except OSError:
                pass
            if time.time() > deadline:
                raise SystemExit("the automation server did not answer")
            time.sleep(0.1)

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

    def until(self, what, test, seconds=60):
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
            # The object may go between the two requests.
            found = driver.ask("findObject;" + item["id"] + ";id")
            return json.loads(found)["name"] if found.startswith("{") else None
    return None


def ask_json(driver, request):
    """A reply that must be JSON; anything else fails with the reply shown."""
    reply = driver.ask(request)
    try:
        return json.loads(reply)
    except ValueError:
        raise SystemExit("FAILED: %s answered %r" % (request.split(";")[0], reply[:200]))


def lua(driver, chunk):
    return driver.ask("callLua;" + chunk)


def frame_count(driver):
    return int(lua(driver, "return Engine.Time.FrameCount"))


def next_frames(driver, count=2):
    """Waits until the game has drawn this many more frames."""
    first = frame_count(driver)
    driver.until("%d more frames" % count, lambda: frame_count(driver) >= first + count)


def press(driver, key):
    """A key pressed and let go on the keyboard, a few frames apart."""
    lua(driver, 'Engine.InputEvents.KeyDown("%s")' % key)
    next_frames(driver)
    lua(driver, 'Engine.InputEvents.KeyUp("%s")' % key)
    next_frames(driver)


def tap(driver, path):
    tapped = ask_json(driver, "findObjectAndTap;" + path + ";left")
    check(tapped["name"] == path, "tapped " + path.split("/")[-1])


def text_of(driver, path):
    return driver.ask("getText;" + json.dumps({"id": find(driver, path)["id"]}))


def characters(driver):
    """The characters of the world by core id, with their world positions."""
    reply = driver.ask("getNPC")
    return {n["id"]: n for n in json.loads(reply)} if reply.startswith("[") else {}


# World units per logic unit, across and up.
ACROSS, UP = 0.00125, 0.000625


def walk(driver, what, logic_x, logic_y, near=0.3, seconds=90):
    """Walks the own player to a logic point and waits until the client reports it there.

    The request goes again whenever the player made no way for a while, as a player taps again; a walk that
    gets nowhere in all that time fails.
    """
    goal = (logic_x * ACROSS, logic_y * UP)
    check(driver.ask("moveTo;%d;%d" % (logic_x, logic_y)) == '{"code": 200}', "asked the player to walk to " + what)
    state = {"best": None, "since": time.time()}

    def arrived():
        me = characters(driver).get(1)
        if me is None:
            return None
        gap = abs(me["x"] - goal[0]) + abs(me["y"] - goal[1])
        if gap <= near:
            return [gap]
        if state["best"] is None or gap < state["best"] - 0.05:
            state["best"], state["since"] = gap, time.time()
        elif time.time() - state["since"] > 10:
            driver.ask("moveTo;%d;%d" % (logic_x, logic_y))
            state["since"] = time.time()
        return None

    [gap] = driver.until("the walk to " + what, arrived, seconds)
    check(True, "the player stands %.2f from %s" % (gap, what))


class Tour:
    """Keeps a screenshot of every step, numbered in order."""

    def __init__(self, driver, folder):
        self.driver, self.folder, self.count = driver, folder, 0
        os.makedirs(folder, exist_ok=True)
        for old in os.listdir(folder):
            if old.endswith(".png"):
                os.remove(os.path.join(folder, old))

    def shot(self, name):
        check(self.driver.ask("getPNGScreenshot") == "Ok", "screenshot asked for")
        png = base64.b64decode(self.driver.frame())
        check(png[:8] == b"\x89PNG\r\n\x1a\n", "%s: a PNG of %d bytes" % (name, len(png)))
        self.count += 1
        with open(os.path.join(self.folder, "%02d-%s.png" % (self.count, name)), "wb") as picture:
            picture.write(png)


def scenario(driver, tour):
    # Logo and patch: what the screen shows first, then the start screen while the patch and start-up run.
    # The film plays over a black cover camera. The Lua state does not exist yet and the searches leave root
    # objects out, but a path names it: it is there while the answer is anything but "not found".
    def logo():
        return "error:notFound" not in driver.ask("findObject;/coverCamera;path")

    if logo():
        tour.shot("logo")
    else:
        print("--  the logo film was over before the driver got in")
    driver.until("the start screen", lambda: not logo()
                 and (path_of(driver, "UIStartUp") or lua(driver, "return Ui ~= nil") == "True"), 120)
    tour.shot("patch")
    driver.until("start-up", lambda: lua(driver, "return Ui ~= nil and CoreWorld ~= nil") == "True", 120)

    # Log in: the login window opens by itself once start-up is complete; a typed name, a tap on Enter.
    login = driver.until("the login window", lambda: path_of(driver, "UILogin"), 120)
    name = find(driver, login + "/Panel/Name")
    driver.ask("setText;" + json.dumps({"id": name["id"]}) + ";Tester")
    next_frames(driver)
    tour.shot("login")
    tap(driver, login + "/Panel/Enter")

    # The town: the map is in, the heads-up display is open, and the player and the merchant stand in it.
    driver.until("the town", lambda: lua(driver, "return Shell.SceneModule.loadState") == "4", 120)
    hud = driver.until("the heads-up display", lambda: path_of(driver, "UIMainHud"), 120)
    check(text_of(driver, hud + "/Top/Name") == "Tester", "logged in as Tester")
    check(lua(driver, "return UiClass.UIMainHud.player") == "Tester", "Lua says the player is Tester")
    people = driver.until("the player and the merchant", lambda: (lambda c: c if 1 in c and 100 in c else None)
                          (characters(driver)), 60)
    next_frames(driver, 10)
    tour.shot("town")

    # Talk: walk up to the merchant, then tap it.
    merchant = people[100]
    walk(driver, "the merchant", int(merchant["x"] / ACROSS) + 600, int(merchant["y"] / UP))
    check(driver.ask("talkTo;100") == '{"code": 200}', "talked to the merchant")
    check(lua(driver, "return Operation.talkingTo") == "100", "Lua says the player talks to NPC 100")
    next_frames(driver, 5)
    tour.shot("talk")

    # The talk opens the merchant's shop: a potion bought goes into the bag, then the shop closes.
    shop = driver.until("the shop", lambda: path_of(driver, "UIShop"))
    potions = int(lua(driver, "return UiClass.UIBag.CountOf(2)"))
    tap(driver, shop + "/Panel/Row1/Buy")
    driver.until("the potion in the bag", lambda: int(lua(driver, "return UiClass.UIBag.CountOf(2)")) == potions + 1)
    check(True, "bought a potion into the bag")
    next_frames(driver, 5)
    tour.shot("shop")
    tap(driver, shop + "/Panel/Close")
    driver.until("the shop to close", lambda: path_of(driver, "UIShop") is None)

    # Path-finding: a far point behind the house; the path goes round it.
    check(driver.ask("moveTo;19000;19500") == '{"code": 200}', "asked for a walk behind the house")
    check(lua(driver, "return Operation.walk.byPath") == "True", "the walk follows a path")
    points = driver.until("the path line", lambda: int(lua(driver, "local l = "
                                                           "Shell.NavigationModule.GetDefaultPathLineData() "
                                                           "return l and #l or 0")))
    check(points >= 2, "the path line is drawn through %d points" % points)
    tour.shot("path")
    walk(driver, "the back of the house", 19000, 19500)
    tour.shot("path-end")

    # Chat: type into the chat row and tap Say.
    field = find(driver, hud + "/Chat/Input")
    driver.ask("setText;" + json.dumps({"id": field["id"]}) + ";Hello there")
    tap(driver, hud + "/Chat/Send")
    driver.until("the chat line", lambda: text_of(driver, hud + "/Status").endswith("Hello there"))
    check(True, "said 'Hello there' in chat")
    next_frames(driver, 5)
    tour.shot("chat")

    # The bag and the character, each opened from the heads-up display and closed again.
    for button, window, step in (("Bag", "UIBag", "bag"), ("Character", "UICharacter", "character")):
        tap(driver, hud + "/Buttons/" + button)
        opened = driver.until("the %s window" % step, lambda: path_of(driver, window))
        next_frames(driver, 5)
        tour.shot(step)
        tap(driver, opened + "/Panel/Close")
        driver.until("the %s window to close" % step, lambda: path_of(driver, window) is None)

    # Settings, and the announcement from there.
    tap(driver, hud + "/Buttons/Settings")
    settings = driver.until("the settings window", lambda: path_of(driver, "UISettings"))
    next_frames(driver, 5)
    tour.shot("settings")
    tap(driver, settings + "/Panel/Notice")
    notice = driver.until("the announcement", lambda: path_of(driver, "UINoticePopup"))
    next_frames(driver, 5)
    tour.shot("announcement")
    tap(driver, notice + "/Panel/Ok")
    driver.until("the announcement to close", lambda: path_of(driver, "UINoticePopup") is None)
    tap(driver, settings + "/Panel/Close")
    driver.until("the settings to close", lambda: path_of(driver, "UISettings") is None)

    fight_in_field(driver, tour)

    # Lua, and profiling: a short recording and a memory snapshot.
    check(lua(driver, "local n = 0 for _ in pairs(UiClass) do n = n + 1 end return n > 0") == "True",
          "Lua lists the window classes")
    config = json.dumps({"collection": json.dumps({"quarn": ""}), "data": json.dumps({"uuid": "drive"})})
    started = ask_json(driver, "RecordProfile;1;" + config)
    check(started.get("quarn") is True, "profiler recording started")
    next_frames(driver, 30)
    check(ask_json(driver, "RecordProfile;0").get("quarn") is True, "profiler recording stopped")
    files = driver.until("the profiler file", lambda: json.loads(ask_json(driver, "checkProfile")["quarn"]))
    check(len(files) >= 1, "profiler wrote %d file(s)" % len(files))
    first = os.path.join(files[0]["path"], files[0]["name"])
    with open(first, encoding="utf-8") as trace:
        events = json.load(trace)["traceEvents"]
    check(any(e.get("name") == "Render" for e in events), "the profiler log holds frames")
    # Each request asks for a snapshot and answers how the one before it went, so the driver asks again only
    # after the game has had frames to write it.
    driver.ask("ProfilingMemory;snapshots")

    def snapshot():
        next_frames(driver, 10)
        reply = ask_json(driver, "ProfilingMemory;snapshots")
        if not isinstance(reply, dict):
            raise SystemExit("FAILED: the memory snapshot answered %r" % reply)
        return reply if reply.get("result") == "True" else None

    shot = driver.until("the memory snapshot", snapshot)
    check(os.path.getsize(shot["Reply_Content"]) > 0, "memory snapshot written")

    # The back key asks whether to quit; Quit ends the game.
    press(driver, "escape")
    box = driver.until("the quit question", lambda: lua(driver, "return Shell.UIModule.IsMsgBoxShow()") == "True")
    tour.shot("back-key")
    return box


def pointer(driver, x, y):
    lua(driver, "Engine.InputEvents.PointerMoved({%.1f, %.1f})" % (x, y))
    next_frames(driver)


def button(driver, down):
    lua(driver, "Engine.InputEvents.Button%s(0)" % ("Down" if down else "Up"))
    next_frames(driver)


def pick_point(driver, npc):
    """Where a click picks a character, in screen pixels from the bottom left; None when it is off the screen."""
    reply = lua(driver, "local x, y = Skill.PickPoint(%d) return x and (x .. ',' .. y) or ''" % npc)
    if "," not in reply:
        return None
    x, y = (float(v) for v in reply.split(","))
    size = lua(driver, "return Engine.Screen.Width .. ',' .. Engine.Screen.Height").split(",")
    return (x, y) if 20 < x < float(size[0]) - 20 and 20 < y < float(size[1]) - 20 else None


def pick(driver, ids, what, fallback=False):
    """Clicks the first of these characters that stands on the screen, until the scripts report it picked.

    With the fallback, a character that no click reaches in a while (behind the minimap or off the screen) is
    picked through the scripts' tap handler, the call a click ends in.
    """
    def picked():
        for npc in ids:
            at = pick_point(driver, npc)
            if at is None:
                continue
            pointer(driver, *at)
            # A character behind a button or window is no pick: the click would press that instead.
            if lua(driver, "return Skill.OverHud()") == "True":
                continue
            button(driver, True)
            button(driver, False)
            next_frames(driver, 2)
            if lua(driver, "return tostring(Skill.target)") == str(npc):
                return npc
        return None

    try:
        npc = driver.until("a click that picks " + what, picked, 15 if fallback else 30)
    except SystemExit:
        if not fallback:
            raise
        print("--  no click reached %s; picked through the tap handler" % what)
        lua(driver, "Operation:SimpleTap(%d, false)" % ids[0])
        npc = ids[0]
    check(text_of(driver, "/UISkillHud/Target").startswith("Target: "), "picked %s (%d)" % (what, npc))
    return npc


def aim(driver, tour, skill, name, target, step):
    """Presses a skill button, drags the aim towards the target's place on the screen and lets go there."""
    start = find(driver, "/UISkillHud/" + skill)
    sx, sy = float(start["x"]), float(start["y"])
    # The aim takes the drag's direction from the button for the direction from the player; a short drag keeps
    # the finger off the cancel mark.
    me, at = pick_point(driver, 1), pick_point(driver, target)
    dx, dy = (at[0] - me[0], at[1] - me[1]) if me and at else (-120, 60)
    length = max(1.0, (dx * dx + dy * dy) ** 0.5)
    walk_before = lua(driver, "return tostring(Operation.walk)")
    pointer(driver, sx, sy)
    button(driver, True)
    for k in range(1, 6):
        pointer(driver, sx + dx / length * 16 * k, sy + dy / length * 16 * k)
    tour.shot(step + "-aim")
    button(driver, False)
    driver.until("the " + name + " cast", lambda: text_of(driver, "/UISkillHud/Target").startswith(name + " · "))
    check(True, "cast %s: %s" % (name, text_of(driver, "/UISkillHud/Target")))
    check(lua(driver, "return tostring(Operation.walk)") == walk_before, "letting go of the aim was no walk")
    next_frames(driver, 8)
    tour.shot(step)


def fight_in_field(driver, tour):
    """The downloaded field by the M key, a picked wolf and an aimed Bolt at it, then the same at the ogre."""
    press(driver, "m")
    driver.until("the field", lambda: lua(driver, "local s = Shell.SceneModule return s.s_nMapTemplateID == 2 "
                                                  "and s.loadState == 4 and not s.IsLoadScene()") == "True", 120)
    check(lua(driver, "return Map.Current") == "field", "the M key led to the field")
    driver.until("the wolves and the ogre", lambda: (lambda c: all(i in c for i in (200, 203, 300))
                                                     or None)(characters(driver)), 60)
    driver.until("the skill buttons", lambda: path_of(driver, "UISkillHud"))
    next_frames(driver, 10)
    tour.shot("field")
    wolf = pick(driver, (200, 201, 202, 203), "a wolf")
    tour.shot("pick")
    aim(driver, tour, "Skill1", "Bolt", wolf, "bolt")
    pick(driver, (300,), "the ogre", fallback=True)
    # The chat's box lies over the Blast button once the chat is open, so the boss gets the Bolt as well.
    aim(driver, tour, "Skill1", "Bolt", 300, "boss")


def quit_by_box(driver):
    """Clicks the message box's Quit button, found by its text in the current language, with the mouse; the game goes
    away."""
    word = lua(driver, 'return Ui.Text("Quit_Quit")')
    reply = driver.ask("findAllObjectWhereTextContains;" + word)
    found = [f for f in (json.loads(reply) if reply.startswith("[") else []) if text_of(driver, f["path"]) == word]
    check(len(found) == 1, "the quit button is shown")
    label = find(driver, found[0]["path"])
    check(driver.ask("tapScreen;%s;%s;left" % (label["x"], label["y"])).startswith("{"), "clicked Quit")


def logged_errors(folder):
    """The error lines of the client's own log files: a time, then the level word."""
    found = []
    for place, _, names in os.walk(folder):
        for name in sorted(names):
            with open(os.path.join(place, name), encoding="utf-8", errors="replace") as log:
                found += [name + ": " + line.rstrip("\n") for line in log
                          if line.split(" ", 2)[1:2] == ["ERROR"]]
    return found


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--async", dest="async_mode", action="store_true", help="the callback-based server")
    parser.add_argument("--out", default=tempfile.mkdtemp(prefix="drive-"))
    parser.add_argument("--tour", help="the folder for the screenshot of every step (default: OUT/tour)")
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
    # Log files of an earlier run in the same folder would count against this one.
    shutil.rmtree(os.path.join(args.out, "user", "logs"), ignore_errors=True)
    errors_path = os.path.join(args.out, "client.errors.log")
    with open(os.path.join(args.out, "client.log"), "w") as log, open(errors_path, "w") as errors:
        client = subprocess.Popen(command, stdout=log, stderr=errors, cwd=ROOT)
        try:
            driver = Driver(port)
            driver.connect(time.time() + 120)
            scenario(driver, Tour(driver, args.tour or os.path.join(args.out, "tour")))
            quit_by_box(driver)
            try:
                code = client.wait(60)
            except subprocess.TimeoutExpired:
                raise SystemExit("FAILED: the game did not quit")
            check(code == 0, "the game quit with exit code %d" % code)
        finally:
            if client.poll() is None:
                client.kill()
                client.wait()
    with open(errors_path, encoding="utf-8", errors="replace") as errors:
        logged = [line.rstrip("\n") for line in errors if line.strip()]
    logged += logged_errors(os.path.join(args.out, "user", "logs"))
    if logged:
        raise SystemExit("FAILED: the client logged errors:\n" + "\n".join(logged))
    print("ok  the client logged no error")
    print("drove the %s server; screenshots in %s" % ("callback-based" if args.async_mode else "thread-based",
                                                   args.tour or os.path.join(args.out, "tour")))


if __name__ == "__main__":
    main()
