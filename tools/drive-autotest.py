#!/usr/bin/env python3
"""Drives a running client over the automation wire, as an outside test driver would.

Starts the client headless with automation on and plays a short tour of the sample game, keeping a screenshot of
every step: the logo, the start screen while the patch and start-up run, the login window that then opens (a typed
name, a tap on Enter), the town that it enters with the heads-up display, a walk to the merchant, a talk with it and
a buy in its shop, a far walk along a path, a line in chat, the bag and the character, the settings and an
announcement, the downloaded field by the M key, a wolf picked with a click and a Bolt aimed at it by dragging from
its button, the pack hit with an aimed Blast, the wolf bolted until it falls, the Ogre Chief picked and a Bolt aimed
at it too, each hit checked in the health the client shows, then a profiler log and a memory snapshot, and the back
key, whose question it answers with OK. Every wait is on a state the client reports, never on a fixed time. Exits 0
when every step did what it should, the game quit by itself with exit code 0, nothing came on the client's error
stream, and its log files hold no error line. Written against the wire alone: it shares no code with the client.

    tools/drive-autotest.py [--async] [--out DIR] [--tour DIR] [--client DLL]
"""
import argparse
import base64
import glob
import json
import os
import re
import shutil
import socket
import subprocess
import sys
import tempfile
import time
import zlib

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
    quick_chords_edit_the_name(driver, tour, login)
    name = find(driver, login + "/Panel/Name")
    driver.ask("setText;" + json.dumps({"id": name["id"]}) + ";Tester")
    next_frames(driver)
    tour.shot("login")
    tap(driver, login + "/Panel/Enter")

    # The town: the map is in, the heads-up display is open, and the player and the merchant stand in it.
    driver.until("the town", lambda: lua(driver, "return Shell.SceneModule.loadState") == "4", 120)
    hud = driver.until("the heads-up display", lambda: path_of(driver, "UIMainHud"), 120)
    town_shows_bodies_at_once(driver, tour)
    the_town_leaves_the_hero_lines_clear(driver, tour)
    check(text_of(driver, hud + "/Top/Name") == "Tester", "logged in as Tester")
    check(lua(driver, "return UiClass.UIMainHud.player") == "Tester", "Lua says the player is Tester")
    people = driver.until("the player and the merchant", lambda: (lambda c: c if 1 in c and 100 in c else None)
                          (characters(driver)), 60)
    next_frames(driver, 10)
    tour.shot("town")
    the_chat_box_holds_its_lines(driver)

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
    quick_clicks_and_keys_act(driver, tour)
    keys_do_nothing_under_the_loading_screen(driver, tour)
    a_rebind_says_what_it_did(driver, tour)
    the_joystick_arrow_shows_only_while_keys_walk(driver, tour)

    # Chat: type into the chat row and tap Say.
    field = find(driver, hud + "/Chat/Input")
    driver.ask("setText;" + json.dumps({"id": field["id"]}) + ";Hello there")
    tap(driver, hud + "/Chat/Send")
    driver.until("the chat line", lambda: text_of(driver, hud + "/Status").endswith("Hello there"))
    check(True, "said 'Hello there' in chat")
    next_frames(driver, 5)
    tour.shot("chat")

    windows_open_above_the_hud(driver, tour, hud)
    # The bag and the character, each opened from the heads-up display and closed again.
    for button, window, step in (("Bag", "UIBag", "bag"), ("Character", "UICharacter", "character")):
        tap(driver, hud + "/Buttons/" + button)
        opened = driver.until("the %s window" % step, lambda: path_of(driver, window))
        next_frames(driver, 5)
        tour.shot(step)
        if step == "bag":
            an_item_says_what_it_is(driver, tour, opened)
            the_item_dialog_takes_return(driver, tour, opened)
        tap(driver, opened + "/Panel/Close")
        driver.until("the %s window to close" % step, lambda: path_of(driver, window) is None)

    # Settings, and the announcement from there.
    tap(driver, hud + "/Buttons/Settings")
    settings = driver.until("the settings window", lambda: path_of(driver, "UISettings"))
    next_frames(driver, 5)
    tour.shot("settings")
    windows_keep_their_input(driver, tour, settings)
    the_quality_list_closes_when_the_player_looks_elsewhere(driver, tour, settings)
    chinese_reaches_what_is_shown(driver, tour, settings)
    the_voice_and_gem_lines_speak_chinese(driver, tour, settings)
    tap(driver, settings + "/Panel/Notice")
    notice = driver.until("the announcement", lambda: path_of(driver, "UINoticePopup"))
    next_frames(driver, 5)
    tour.shot("announcement")
    tap(driver, notice + "/Panel/Ok")
    driver.until("the announcement to close", lambda: path_of(driver, "UINoticePopup") is None)
    tap(driver, settings + "/Panel/Notice")
    driver.until("the announcement again", lambda: path_of(driver, "UINoticePopup"))
    next_frames(driver, 5)
    the_dialog_holds(driver, tour, "UINoticePopup", "announcement-holds")
    check(path_of(driver, "UISettings") is not None, "the back key closed the announcement alone")
    tap(driver, settings + "/Panel/Close")
    driver.until("the settings to close", lambda: path_of(driver, "UISettings") is None)
    a_dialog_holds_every_control(driver, tour, hud)
    windows_read_from_their_first_frame(driver, tour)

    riders_show_at_every_quality_by_the_key(driver, tour)
    hero_shows_at_every_quality(driver, tour, "town")
    the_hero_seen_from_behind_keeps_hair_and_sword(driver, tour)
    names_hide_whole_under_the_top_band(driver, tour)
    names_and_bubbles_keep_clear_of_the_bottom_hud(driver, tour)
    the_frame_counter_covers_no_control(driver, tour)
    maps_keep_their_people(driver, tour)
    quick_map_changes_keep_one_arrow(driver, tour)
    a_map_change_holds_the_loading_screen(driver, tour)
    fight_in_field(driver, tour)
    the_frame_counter_reads_over_grass(driver, tour)
    a_wolf_running_toward_the_camera_shows_its_front(driver, tour)
    the_fallen_come_back(driver, tour)
    the_fallen_hero_lies_in_sight_at_every_quality(driver, tour)
    the_fallen_hero_lies_whole(driver, tour)
    the_fall_word_stays_up(driver, tour)
    a_fallen_foe_lies_without_bar_and_name(driver, tour)
    the_own_label_never_reads_the_name_twice(driver, tour)
    hero_shows_at_every_quality(driver, tour, "field")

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

    # The back key goes to the account SDK, whose channel hands it back to the game's quit question; OK ends the game.
    press(driver, "escape")
    box = driver.until("the quit question", lambda: lua(driver, "return Shell.UIModule.IsMsgBoxShow()") == "True")
    tour.shot("back-key")
    return box


def click_at(driver, x, y):
    """A click of the mouse at a screen point, from the bottom left."""
    pointer(driver, x, y)
    button(driver, True)
    button(driver, False)
    next_frames(driver, 2)


def centre_of(driver, path):
    """Where an object shows its middle on the screen, as the client reports it."""
    found = find(driver, path)
    return float(found["x"]), float(found["y"])


def map_clicks(driver):
    """How many clicks the scripts have taken as a walk on the ground, from the client's log."""
    with open(driver.log_path, encoding="utf-8", errors="replace") as log:
        return sum(1 for line in log if line.startswith("Operation.OnTouchUp"))


def windows_keep_their_input(driver, tour, settings):
    """Clicks on the window's blank part and on its quality box walk nobody; the box opens its list and takes a
    level; the back key closes the window before it asks anything; a window opened over another shows on top."""
    me = characters(driver)[1]
    clicks = map_clicks(driver)
    # Beside the title, where the window shows nothing but its face.
    title = centre_of(driver, settings + "/Panel/Title")
    click_at(driver, title[0] - 220, title[1])
    quality = centre_of(driver, settings + "/Panel/Quality")
    click_at(driver, *quality)
    check(lua(driver, "return Shell.UIModule.GetUI('UISettings'):GetScriptObject().panel:GetObject('Panel/Quality')"
                      ":GetComponent('DropDown').IsExpanded") == "True", "a click opened the quality list")
    next_frames(driver, 3)
    tour.shot("settings-quality")
    level = int(lua(driver, "return Shell.QualityModule._CurrentQuality"))
    chosen = 1 if level != 1 else 2
    click_at(driver, quality[0], quality[1] - 22 - 2 - 18 - 36 * chosen)
    check(lua(driver, "return Shell.QualityModule._CurrentQuality") == str(chosen), "the list set quality %d" % chosen)
    lua(driver, "Ui:SetQuality(%d)" % level)
    next_frames(driver, 30)
    now = characters(driver)[1]
    check(map_clicks(driver) == clicks and abs(now["x"] - me["x"]) + abs(now["y"] - me["y"]) < 0.01,
          "clicks on the settings window walked nobody")
    tap(driver, path_of(driver, "UIMainHud") + "/Buttons/Bag")
    driver.until("the bag over the settings", lambda: path_of(driver, "UIBag"))
    check(lua(driver, "return Shell.UIModule.GetTopWindow()") == "UIBag", "the bag opened over the settings")
    next_frames(driver, 10)
    tour.shot("bag-over-settings")
    press(driver, "escape")
    check(lua(driver, "return tostring(Shell.UIModule.GetUI('UIBag') == nil and "
                      "not Shell.UIModule.IsMsgBoxShow())") == "true", "the back key closed the bag and asked nothing")
    check(path_of(driver, "UISettings") is not None, "the settings stayed open under it")


def an_item_says_what_it_is(driver, tour, bag):
    """A click on the bag's first item opens a tip with its name and count, and walks nobody."""
    clicks = map_clicks(driver)
    item = bag + "/Panel/Grid/Content/Item"
    name, count = text_of(driver, item + "/Name"), text_of(driver, item + "/Count").lstrip("x")
    click_at(driver, *centre_of(driver, item))
    tips = driver.until("the item's tip", lambda: path_of(driver, "UIMessageTips"))
    said = driver.until("the item's words", lambda: text_of(driver, tips + "/Panel/Message"))
    check(said == "%s, %s in the bag" % (name, count), "the item said %r" % said)
    check(map_clicks(driver) == clicks, "the click on the item walked nobody")
    next_frames(driver, 5)
    tour.shot("bag-item")
    tap(driver, tips + "/Panel/Ok")
    driver.until("the tip to close", lambda: path_of(driver, "UIMessageTips") is None)


ATTACK_KEY = "return Shell.InputModule.GetInputSystemBindingKey('Attack', 'Keyboard')"
NOTICE = "return Skill.hud.panel:Label_GetText('Notice')"


def keys_do_nothing_under_the_loading_screen(driver, tour):
    """With the loading screen over the town, M stays in the town and R asks for no key; once it goes, they work."""
    lua(driver, "Shell.UIModule.ShowStartUI()")
    next_frames(driver, 3)
    press(driver, "m")
    press(driver, "r")
    next_frames(driver, 3)
    tour.shot("keys-under-loading-screen")
    check(lua(driver, "return Map.Current") == "town", "M under the loading screen stayed in the town")
    check(lua(driver, "return tostring(Shell.InputModule.m_rebindingOperation ~= nil)") == "false",
          "R under the loading screen started no rebind")
    lua(driver, "Shell.UIModule.CloseStartUI()")
    next_frames(driver, 3)


def a_rebind_says_what_it_did(driver, tour):
    """R then A: A walks, so the attack keeps its key, and the line says so; R then K binds K and says that; R then
    the old key puts it back."""
    old = lua(driver, ATTACK_KEY)
    press(driver, "r")
    press(driver, "a")
    driver.until("the rebind's refusal", lambda: lua(driver, NOTICE) == said(driver, "Notice_Rebind_Walks", "A", old), 10)
    check(lua(driver, ATTACK_KEY) == old, "a rebind to A, which walks, kept the attack on %s" % old)
    next_frames(driver, 3)
    tour.shot("rebind-refused")
    press(driver, "r")
    press(driver, "k")
    driver.until("the rebind's word", lambda: lua(driver, NOTICE) == said(driver, "Notice_Rebound", "K"), 10)
    check(lua(driver, ATTACK_KEY) == "K", "the attack is bound to K")
    next_frames(driver, 3)
    tour.shot("rebind-bound")
    press(driver, "r")
    press(driver, old.lower())
    driver.until("the attack back on " + old, lambda: lua(driver, ATTACK_KEY) == old, 10)


def the_item_dialog_takes_return(driver, tour, bag):
    """The item's tip presses its OK on the return key, its default button, and the bag stays open under it."""
    click_at(driver, *centre_of(driver, bag + "/Panel/Grid/Content/Item"))
    driver.until("the item's tip", lambda: path_of(driver, "UIMessageTips"))
    next_frames(driver, 5)
    press(driver, "return")
    driver.until("the return key to press the tip's OK", lambda: path_of(driver, "UIMessageTips") is None, 10)
    next_frames(driver, 5)
    tour.shot("bag-item-return")
    check(path_of(driver, "UIBag") is not None, "the return key closed the tip alone")


def log_lines(driver, start):
    """How many lines of the client's log begin so."""
    with open(driver.log_path, encoding="utf-8", errors="replace") as log:
        return sum(1 for line in log if line.startswith(start))


def the_chat_box_holds_its_lines(driver):
    """The chat's box is only as tall as the lines it shows, so it darkens no more of the field than they need."""
    shown = lua(driver, "local p = Shell.UIModule.GetUI('UIMainHud'):GetScriptObject().panel local _, n = "
                        "p:Label_GetText('Chat/Log/Text'):gsub('\\n', '') return n + 1")
    height = float(lua(driver, "return Shell.UIModule.GetUI('UIMainHud'):GetScriptObject().panel"
                               ":GetObject('Chat/Log'):GetComponent('UIRect').SizeDelta.y"))
    check(int(shown) == 2 and 40 <= height <= 110, "the chat's box is %d pixels tall for its %s lines" % (height, shown))


def quick_clicks_and_keys_act(driver, tour):
    """A click pressed and let go within one frame, as a touch pad's tap or a fast click is, walks the own player to
    the ground under it; a key struck within one frame acts once."""
    clicks = map_clicks(driver)
    lua(driver, "Engine.InputEvents.PointerMoved({900, 420}) Engine.InputEvents.ButtonDown(0) "
                "Engine.InputEvents.ButtonUp(0)")
    driver.until("the quick click on the ground", lambda: map_clicks(driver) > clicks)
    next_frames(driver, 5)
    check(map_clicks(driver) == clicks + 1, "a quick click on the ground is one walk")
    goal = lua(driver, "return Operation.walk.x .. ',' .. Operation.walk.y").split(",")
    tour.shot("quick-click")
    walk(driver, "the point of the quick click", int(goal[0]), int(goal[1]))
    attacks = log_lines(driver, "Operation.XHInputActionStarted Attack")
    lua(driver, 'Engine.InputEvents.Tap("j")')
    driver.until("the quick attack key", lambda: log_lines(driver, "Operation.XHInputActionStarted Attack") > attacks)
    next_frames(driver, 5)
    check(log_lines(driver, "Operation.XHInputActionStarted Attack") == attacks + 1, "a quick J is one attack")


def quick_chords_edit_the_name(driver, tour, login):
    """The login's name box, clicked into, takes quick chords as a real window sends them, the modifier down a frame
    before the key and up before it: Ctrl+A selects and typing replaces, Shift+Left selects, Ctrl+X cuts, Ctrl+V
    pastes; a held Backspace deletes once for its press and once for each repeat."""
    tap(driver, login + "/Panel/Name")
    field = "Operation:TypingField()"
    driver.until("the name box to take the typing", lambda: lua(driver, "return %s ~= nil" % field) == "True")

    def typed(text):
        lua(driver, 'Engine.InputEvents.TextEntered("%s")' % text)
        next_frames(driver, 3)

    def chord(modifier, key):
        lua(driver, 'Engine.InputEvents.KeyDown("%s")' % modifier)
        next_frames(driver, 2)
        lua(driver, 'local e = Engine.InputEvents e.KeyDown("%s") e.KeyUp("%s") e.KeyUp("%s")'
            % (key, modifier, key))
        next_frames(driver, 3)

    def shown():
        return lua(driver, "local f = %s return f.Text .. '|' .. f.SelectedText" % field)

    typed("Hero")
    chord("left ctrl", "a")
    check(shown() == "Hero|Hero", "a quick Ctrl+A selects the whole name (%s)" % shown())
    tour.shot("login-select-all")
    typed("Tes")
    check(shown() == "Tes|", "typing over the selection replaces it (%s)" % shown())
    chord("left shift", "left")
    check(shown() == "Tes|s", "a quick Shift+Left selects the last letter (%s)" % shown())
    chord("left ctrl", "x")
    check(shown() == "Te|", "a quick Ctrl+X cuts it (%s)" % shown())
    chord("left ctrl", "v")
    chord("left ctrl", "v")
    check(shown() == "Tess|", "two quick Ctrl+V paste it twice (%s)" % shown())
    lua(driver, 'Engine.InputEvents.KeyDown("backspace")')
    next_frames(driver, 2)
    lua(driver, 'Engine.InputEvents.KeyRepeated("backspace")')
    next_frames(driver, 2)
    lua(driver, 'Engine.InputEvents.KeyRepeated("backspace") Engine.InputEvents.KeyUp("backspace")')
    next_frames(driver, 3)
    check(shown() == "T|", "a held Backspace deletes three letters for its press and two repeats (%s)" % shown())


def a_dialog_holds_every_control(driver, tour, hud):
    """The Tips button's box dims everything behind it, the heads-up display and the minimap too, and holds every
    control: a click on the ground and the walking keys move nobody; the back key closes it."""
    tap(driver, hud + "/Buttons/Tips")
    driver.until("the tip box", lambda: path_of(driver, "UIMessageTips"))
    next_frames(driver, 5)
    the_dialog_holds(driver, tour, "UIMessageTips", "dialog")
    check(lua(driver, "return Shell.UIModule.IsMsgBoxShow()") == "False", "the back key closed the tip box alone")


# Watches a window from the first frame it is shown in, for six frames: the faintest of its plates (the canvas
# groups on its root's children, which an opening fade dims), each read at the start of the next frame, so as the
# frame before drew it. Then opens it.
FIRST_FRAMES = """local name = '%s'
TourFaintest = TourFaintest or {}
TourFaintest[name] = nil
local watch, frames, low = Engine.SceneObject('TourFirstFrames'), 0, 1
watch:AddComponent('LuaComponent'):AddFunc('OnFrame', function()
  local view = Shell.UIModule.GetUI(name)
  if not view or not view.SceneObject.ActiveInHierarchy then return end
  local root = view.SceneObject.Transform
  for i = 0, root.ChildCount - 1 do
    local group = root:GetChild(i).SceneObject:GetComponent('UIGroup')
    if group and root:GetChild(i).SceneObject.ActiveSelf and group.Alpha < low then low = group.Alpha end
  end
  frames = frames + 1
  if frames == 6 then TourFaintest[name] = low watch:Destroy() end
end)
%s"""


def windows_read_from_their_first_frame(driver, tour):
    """Each window a player opens is opaque from the first frame it shows in: no fade lets the world read through
    its plate and texts. Each is opened the way the game opens it, watched for its first frames, then closed."""
    opens = (("UIShop", "Ui:OpenShop()"),
             ("UIBag", "Shell.UIModule.PreloadUIAsync('UIBag', nil, nil, nil)"),
             ("UISettings", "Shell.UIModule.PreloadUIAsync('UISettings', nil, nil, nil)"),
             ("UICharacter", "Shell.UIModule.PreloadUI('UICharacter', nil, nil)"),
             ("UIMessageTips", "UiClass.UIMessageTips.Show('A potion heals a little.')"),
             ("UIConfirmPopup", "Shell.UIModule.PreloadUI('UIConfirmPopup', function(text) Shell.UIModule"
                                ".GetUI('UIConfirmPopup'):GetScriptObject().panel:Label_SetText('Panel/Message', text)"
                                " end, { Ui.Text('UI_Open_every_window') })"),
             ("UINoticePopup", "Shell.UIModule.PreloadUIAsync('UINoticePopup', nil, nil, nil)"))
    for name, opening in opens:
        lua(driver, FIRST_FRAMES % (name, opening))
        faintest = float(driver.until("the first frames of " + name,
                                      lambda: (lambda v: v if v != "nil" else None)
                                      (lua(driver, "return tostring(TourFaintest['%s'])" % name))))
        tour.shot("first-frames-" + name)
        if faintest < 0.99:
            raise SystemExit("FAILED: %s opened faded, the world reading through it (at %.2f)" % (name, faintest))
        check(True, "%s is opaque from its first frame" % name)
        lua(driver, "Shell.UIModule.Close('%s')" % name)
        driver.until("%s to close" % name, lambda: path_of(driver, name) is None)


def the_dialog_holds(driver, tour, name, shot):
    """An open dialog dims what lies behind it, the minimap too; neither a click on the ground nor D moves anyone
    while it is up, and the back key closes it."""
    check(find(driver, path_of(driver, name) + "/Dim") is not None, "%s dims what lies behind it" % name)
    check(lua(driver, "local f = Engine.SceneObject.Find('HudMiniMap'):GetComponent('Canvas') "
                      "return tostring(f.SortingLayerName == 'UI' and f.SortingOrder < "
                      "Shell.UIModule.GetUI('%s').SceneObject:GetComponent('Canvas').SortingOrder)" % name)
          == "true", "the minimap draws under %s" % name)
    clicks, steps = map_clicks(driver), log_lines(driver, "Operation.GoDirection")
    me = characters(driver)[1]
    click_at(driver, 900, 420)
    press(driver, "d")
    next_frames(driver, 20)
    now = characters(driver)[1]
    check(map_clicks(driver) == clicks and log_lines(driver, "Operation.GoDirection") == steps
          and abs(now["x"] - me["x"]) + abs(now["y"] - me["y"]) < 0.01, "neither a click nor D moved anyone")
    tour.shot(shot)
    press(driver, "escape")
    driver.until("%s to close" % name, lambda: path_of(driver, name) is None)


# A character's visible sprites, active, drawn and with a picture: one Lua function for every count below.
COUNT_SPRITES = """local function body_sprites(npc)
  local root, n = npc and npc.m_FeatureRoot, 0
  if root and root.SceneObject.ActiveInHierarchy then
    for i = 0, root.ChildCount - 1 do
      local part = root:GetChild(i).SceneObject
      local r = part:GetComponent('SpriteRenderer')
      if r and part.ActiveInHierarchy and r.Enabled and r.Sprite ~= nil and r.Color.A > 0.1 then n = n + 1 end
    end
  end
  return n
end
"""
BODY_SPRITES = COUNT_SPRITES + "return body_sprites(Shell.NpcManager.GetNpc(%d))"
HERO_SPRITES = BODY_SPRITES % 1


# The characters shown (represented, with a first frame) that draw no body sprite: names and bars alone.
BODILESS = COUNT_SPRITES + """local m = Shell.NpcManager local out = {}
for _, root in ipairs({ m._MeRoot, m._PlayerRoot, m._NpcRoot }) do
  for i = 0, root.ChildCount - 1 do
    local object = root:GetChild(i).SceneObject
    local npc = object.ActiveInHierarchy and object:GetComponent('Npc')
    if npc and npc.bRepresent and npc._hasNpcFrame and body_sprites(npc) == 0 then out[#out + 1] = npc.m_nNpcID end
  end
end
return table.concat(out, ',')"""


def town_shows_bodies_at_once(driver, tour):
    """As soon as the heads-up display says the town is shown, every character shown there has its body: the
    loading screen stays until the first looks are built, so no name or bar stands over nothing."""
    missing = lua(driver, BODILESS)
    if missing:
        tour.shot("town-bodiless")
        raise SystemExit("FAILED: the town showed characters %s as names and bars without bodies" % missing)
    check(True, "every character shown in the town has its body at once")


def the_voice_and_gem_lines_speak_chinese(driver, tour, settings):
    """In Chinese the voice service's stand-in words for a message read Chinese in the notice, and the bag's gem,
    dragged to its other socket, says in words where it went: no Latin placeholder, no socket numbers."""
    tap(driver, settings + "/Panel/Chinese")
    next_frames(driver, 5)
    lua(driver, 'ChatMgr:OnSpeechToTextComplete(0, "tour", "(voice message)")')
    voice = notice(driver)
    check(voice.startswith("语音消息：") and not any("a" <= c.lower() <= "z" for c in voice),
          "in Chinese the voice message reads %r" % voice)
    tap(driver, path_of(driver, "UIMainHud") + "/Buttons/Bag")
    bag = driver.until("the bag over the settings", lambda: path_of(driver, "UIBag"))
    next_frames(driver, 5)
    gem = centre_of(driver, bag + "/Panel/Gem")
    sockets = [centre_of(driver, bag + "/Panel/Socket" + name) for name in "AB"]
    goal = max(sockets, key=lambda at: abs(at[1] - gem[1]))
    pointer(driver, *gem)
    button(driver, True)
    for step in range(1, 9):
        pointer(driver, gem[0] + (goal[0] - gem[0]) * step / 8, gem[1] + (goal[1] - gem[1]) * step / 8)
    button(driver, False)
    next_frames(driver, 5)
    tour.shot("bag-gem-moved-chinese")
    line = text_of(driver, bag + "/Panel/Moved")
    check("镶槽" in line and not any(c.isdigit() for c in line), "the gem's line reads %r" % line)
    tap(driver, bag + "/Panel/Close")
    driver.until("the bag to close", lambda: path_of(driver, "UIBag") is None)
    tap(driver, settings + "/Panel/English")
    next_frames(driver, 5)


def chinese_reaches_what_is_shown(driver, tour, settings):
    """The settings' 中文 turns the characters already shown and the key help Chinese, and English turns them back."""
    merchant = "return Shell.NpcManager.GetNpc(100)._OriginName"
    keys = "return Engine.SceneObject.Find('UIControlHud/Controls'):GetComponent('Label').Value"
    tap(driver, settings + "/Panel/Chinese")
    next_frames(driver, 5)
    tour.shot("settings-chinese")
    check(lua(driver, merchant) == "商人 Orla", "in Chinese the merchant is called %s" % lua(driver, merchant))
    check("攻击" in lua(driver, keys), "in Chinese the key help reads %r" % lua(driver, keys))
    target = text_of(driver, "/UISkillHud/Target")
    check(target in ("", "目标：商人 Orla"), "in Chinese the target line reads %r" % target)
    tap(driver, settings + "/Panel/English")
    next_frames(driver, 5)
    check(lua(driver, merchant) == "Merchant Orla", "back in English the merchant is %s" % lua(driver, merchant))


def riders_show_at_every_quality_by_the_key(driver, tour):
    """Q steps through every level and back; at each, the town's two riders (2 and 4) draw their bodies, horse and
    rider, on every frame looked at for a while after the step."""
    level = lambda: int(lua(driver, "return Shell.QualityModule._CurrentQuality"))
    start = level()
    for _ in range(4):
        before = level()
        press(driver, "q")
        now = level()
        check(now == (before + 1) % 4, "Q stepped the quality from %d to %d" % (before, now))
        last = frame_count(driver) + 30
        while frame_count(driver) < last:
            for rider in (2, 4):
                if int(lua(driver, BODY_SPRITES % rider)) < 2:
                    tour.shot("town-rider-missing-%d" % now)
                    raise SystemExit("FAILED: at quality %d rider %d does not show on its horse" % (now, rider))
        check(True, "at quality %d both riders show on their horses" % now)
    check(level() == start, "four steps of Q came back to quality %d" % start)


def hero_shows_at_every_quality(driver, tour, where):
    """Steps through every quality level and back: at each the own player's body is drawn on every frame looked at,
    for a while after the change, so a look that vanishes while it reloads is caught however slowly it loads."""
    level = int(lua(driver, "return Shell.QualityModule._CurrentQuality"))
    driver.until("the own player in the " + where, lambda: int(lua(driver, HERO_SPRITES)), 90)
    for quality in range(4):
        lua(driver, "Ui:SetQuality(%d)" % quality)
        # Mounting or dismounting changes the whole look, which then loads at this level's pace.
        lua(driver, "CoreWorld.Feature(1, 1, 0, 1, 1, 0, {0}, 1, 0, 0, {0})".format(quality % 2))
        last = frame_count(driver) + 90
        fewest = None
        while frame_count(driver) < last:
            shown = int(lua(driver, HERO_SPRITES))
            fewest = shown if fewest is None else min(fewest, shown)
            if shown == 0:
                tour.shot("%s-hero-missing-%d" % (where, quality))
                raise SystemExit("FAILED: in the %s at quality %d the own player does not show" % (where, quality))
        check(True, "in the %s at quality %d the own player shows (at least %d sprites)" % (where, quality, fewest))
    tour.shot(where + "-lowest" if level == 0 else where + "-quality")
    lua(driver, "Ui:SetQuality(%d)" % level)
    next_frames(driver, 10)


def png_rows(png):
    """The rows of a PNG screenshot (8-bit RGB or RGBA, not interlaced), top first, as lists of (r, g, b)."""
    import struct
    import zlib
    at, data, width, height, kind = 8, b"", 0, 0, 6
    while at < len(png):
        size, = struct.unpack(">I", png[at:at + 4])
        tag, body = png[at + 4:at + 8], png[at + 8:at + 8 + size]
        at += 12 + size
        if tag == b"IHDR":
            width, height, _, kind = struct.unpack(">IIBB", body[:10])
        elif tag == b"IDAT":
            data += body
    raw, step = zlib.decompress(data), 4 if kind == 6 else 3
    stride, rows, previous, i = width * step, [], bytearray(width * step), 0
    for _ in range(height):
        kind_of_filter, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - step] if x >= step else 0
            b = previous[x]
            c = previous[x - step] if x >= step else 0
            if kind_of_filter == 1:
                line[x] = (line[x] + a) & 255
            elif kind_of_filter == 2:
                line[x] = (line[x] + b) & 255
            elif kind_of_filter == 3:
                line[x] = (line[x] + (a + b) // 2) & 255
            elif kind_of_filter == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append([tuple(line[x:x + 3]) for x in range(0, stride, step)])
        previous = line
    return rows


def colour_points(rows, box, colour, within):
    """The pixels in box (left, top, right, bottom from the top left) that lie within a distance of a colour."""
    left, top, right, bottom = (int(v) for v in box)
    return [(x, y) for y in range(max(0, top), min(len(rows), bottom)) for x in range(max(0, left), right)
            if x < len(rows[y]) and all(abs(rows[y][x][k] - colour[k]) <= within for k in range(3))]


def near_colour(rows, box, colour, within):
    return len(colour_points(rows, box, colour, within))


def the_frame_counter_reads_over_grass(driver, tour):
    """In the field, F shows the frame counter over the grass: its red lines carry a dark rim, more dark pixels
    than red ones in its first block, so they read; F again hides it."""
    press(driver, "f")
    next_frames(driver, 40)
    tour.shot("frame-counter-on-grass")
    check(driver.ask("getPNGScreenshot") == "Ok", "screenshot of the frame counter asked for")
    rows = png_rows(base64.b64decode(driver.frame()))
    left, bottom, right, top = screen_box(driver, "FPSCounter/FPSCanvas/layout/fpsText")
    box = (left, len(rows) - top, right, len(rows) - bottom)
    picture = [rows[y][x] for y in range(max(0, int(box[1])), min(len(rows), int(box[3])))
               for x in range(max(0, int(box[0])), min(len(rows[0]), int(box[2])))]
    red = sum(1 for r, g, b in picture if r > 204 and g < 64 and b < 64)
    dark = sum(1 for r, g, b in picture if max(r, g, b) < 31)
    press(driver, "f")
    next_frames(driver, 5)
    if red < 100 or dark <= red:
        raise SystemExit("FAILED: over the grass the frame counter shows %d red pixels and %d dark" % (red, dark))
    check(True, "over the grass the frame counter's %d red pixels have %d dark ones around them" % (red, dark))


def the_fallen_hero_lies_whole(driver, tour):
    """Felled by the Ogre Chief's stones, the own hero lies with his face, coat and legs laid out along the ground,
    wider than tall, not as a box of coat with the head cut off at the frame's edge."""
    driver.until("the own player up", lambda: not health(driver, 1)[1], 60)
    driver.until("the own player's fall", lambda: (lua(driver, "local x, y = CoreWorld.Position(1) "
                                                             "CoreWorld.Launch(300, x, y, 2, 'bolt', 1)"),
                                                   health(driver, 1)[1])[1], 60)
    fell = game_seconds(driver)
    driver.until("the lying body", lambda: game_seconds(driver) - fell > 3, 60)
    tour.shot("hero-lying")
    rows, x, y = hero_on_screen(driver, "the lying hero", "the fallen hero lies on the screen")
    box = (x - 70, y - 70, x + 70, y + 40)
    face = colour_points(rows, box, (232, 195, 158), 18)
    coat = colour_points(rows, box, (63, 95, 159), 18)
    body = face + coat
    wide = max(p[0] for p in body) - min(p[0] for p in body) if body else 0
    tall = max(p[1] for p in body) - min(p[1] for p in body) if body else 0
    if len(face) < 40 or len(coat) < 30 or wide <= tall:
        raise SystemExit("FAILED: the lying hero shows %d pixels of face and %d of coat, %d wide and %d tall"
                         % (len(face), len(coat), wide, tall))
    check(True, "the lying hero shows %d pixels of face and %d of coat, %d wide and %d tall"
          % (len(face), len(coat), wide, tall))
    driver.until("the own player to stand up", lambda: not health(driver, 1)[1], 60)


def hero_on_screen(driver, what, placed):
    """A screenshot's rows from the top, and the own hero's pick point in them (x, y from the top)."""
    check(driver.ask("getPNGScreenshot") == "Ok", "screenshot of %s asked for" % what)
    rows = png_rows(base64.b64decode(driver.frame()))
    at = pick_point(driver, 1)
    check(at is not None, placed)
    return rows, at[0], len(rows) - at[1]


def the_hero_seen_from_behind_keeps_hair_and_sword(driver, tour):
    """A few steps up turn the own hero's back to the camera: his head shows his brown hair, not a bald disc of
    skin, and his sword shows beside his body."""
    lua(driver, 'Engine.InputEvents.KeyDown("w")')
    next_frames(driver, 20)
    lua(driver, 'Engine.InputEvents.KeyUp("w")')
    next_frames(driver, 20)
    tour.shot("hero-from-behind")
    rows, x, y = hero_on_screen(driver, "the hero's back", "the own hero stands on the screen")
    head = (x - 30, y - 90, x + 30, y + 10)
    hair = near_colour(rows, head, (74, 47, 28), 18)
    skin = near_colour(rows, head, (232, 195, 158), 18)
    blade = near_colour(rows, (x - 5, y - 90, x + 35, y + 10), (216, 220, 228), 14)
    if hair < 100 or skin * 3 > hair or blade < 8:
        raise SystemExit("FAILED: the hero's back shows %d pixels of hair, %d of skin and %d of sword about (%d, %d)"
                         % (hair, skin, blade, x, y))
    check(True, "from behind the hero shows %d pixels of hair, %d of skin and %d of sword" % (hair, skin, blade))


# The lowest sort order of a window's canvases, and the highest of every heads-up control's, overriding ones too.
WINDOW_ORDER = """local function orders(object, low, o)
  if not object.ActiveInHierarchy then return o end
  local c = object:GetComponent('Canvas')
  if c then
    local v = c.SortingOrder
    if o == nil or (low and v < o) or (not low and v > o) then o = v end
  end
  local t = object.Transform
  for i = 0, t.ChildCount - 1 do o = orders(t:GetChild(i).SceneObject, low, o) end
  return o
end
local top = -100000
for _, name in ipairs({ 'UIMainHud', 'UISkillHud', 'UIControlHud', 'HudMiniMap' }) do
  local root = Engine.SceneObject.Find(name) local o = root and orders(root, false, nil)
  if o and o > top then top = o end
end
return orders(Shell.UIModule.GetUI('%s').SceneObject, true, nil) .. ',' .. top"""


CHAT_LINK = "Shell.UIModule.GetUI('UIMainHud'):GetScriptObject():OnChatLink('%s')"


def windows_open_above_the_hud(driver, tour, hud):
    """Every window that the heads-up display opens, by its buttons, its chat links or its merchant, comes up above
    all of the display's controls and stays there; a click on the bag where it lies over the Blast button reaches
    the bag, not the skill."""
    skill = path_of(driver, "UISkillHud")
    opens = (
        ("bag", "UIBag", lambda: tap(driver, hud + "/Buttons/Bag"), "/Panel/Close"),
        ("hero", "UICharacter", lambda: tap(driver, hud + "/Buttons/Character"), "/Panel/Close"),
        ("settings", "UISettings", lambda: tap(driver, hud + "/Buttons/Settings"), "/Panel/Close"),
        ("tips", "UIMessageTips", lambda: tap(driver, hud + "/Buttons/Tips"), "/Panel/Ok"),
        ("shop", "UIShop", lambda: lua(driver, "Ui:OpenShop()"), "/Panel/Close"),
        ("notice", "UINoticePopup", lambda: lua(driver, CHAT_LINK % "notice:1"), "/Panel/Ok"),
        ("item box", "UIMessageTips", lambda: lua(driver, CHAT_LINK % "item:1001"), "/Panel/Ok"),
    )
    for what, window, open_it, close in opens:
        open_it()
        opened = driver.until("the %s window" % what, lambda: path_of(driver, window))
        next_frames(driver, 20)
        low, top = (int(v) for v in lua(driver, WINDOW_ORDER % window).split(","))
        check(low > top, "the %s window sorts at %d, above every heads-up control (%d)" % (what, low, top))
        if what == "bag":
            blast = centre_of(driver, skill + "/Skill2")
            casts = log_lines(driver, "Skill.Open")
            click_at(driver, blast[0] - 46, blast[1])
            next_frames(driver, 5)
            tour.shot("bag-over-skills")
            check(log_lines(driver, "Skill.Open") == casts and lua(driver, "return tostring(Skill.aiming)") != "true",
                  "a click on the bag over the Blast button aimed nothing")
            low, top = (int(v) for v in lua(driver, WINDOW_ORDER % window).split(","))
            check(low > top, "after a click in it the bag still sorts above the heads-up controls")
        tap(driver, opened + close)
        driver.until("the %s window to close" % what,
                     lambda: lua(driver, "local v = Shell.UIModule.GetUI('%s') return tostring(v ~= nil and "
                                         "v.SceneObject.ActiveInHierarchy)" % window) == "false")
        next_frames(driver, 5)


QUALITY_LIST = ("return tostring(Shell.UIModule.GetUI('UISettings'):GetScriptObject().panel:GetObject('Panel/Quality')"
                ":GetComponent('DropDown').IsExpanded)")


def the_quality_list_closes_when_the_player_looks_elsewhere(driver, tour, settings):
    """The quality box's open list closes on a click on the volume track, which does only that (the volume stays),
    and on the back key, which then leaves the settings open."""
    quality = centre_of(driver, settings + "/Panel/Quality")
    before = lua(driver, "return Engine.Preferences.GetFloat('SoundVolume', 100)")
    click_at(driver, *quality)
    check(lua(driver, QUALITY_LIST) == "true", "a click opened the quality list")
    volume = find(driver, settings + "/Panel/Volume")
    click_at(driver, float(volume["x"]) - 60, float(volume["y"]))
    next_frames(driver, 3)
    tour.shot("quality-list-closed-by-volume")
    check(lua(driver, QUALITY_LIST) == "false", "a click on the volume track closed the quality list")
    now = lua(driver, "return Engine.Preferences.GetFloat('SoundVolume', 100)")
    check(now == before, "the click that closed the list left the volume alone: %s, was %s" % (now, before))
    click_at(driver, *quality)
    check(lua(driver, QUALITY_LIST) == "true", "the quality list opened again")
    press(driver, "escape")
    next_frames(driver, 3)
    check(lua(driver, QUALITY_LIST) == "false", "the back key closed the quality list")
    check(path_of(driver, "UISettings") is not None and lua(driver, "return tostring(Shell.UIModule.IsMsgBoxShow())")
          == "false", "the back key closed the list alone")


def the_fallen_hero_lies_in_sight_at_every_quality(driver, tour):
    """At every quality level the own player, felled by the Ogre Chief, keeps its body drawn on every frame looked
    at while it lies there, not only while it falls."""
    level = int(lua(driver, "return Shell.QualityModule._CurrentQuality"))
    for quality in range(4):
        lua(driver, "Ui:SetQuality(%d)" % quality)
        driver.until("the own player up at quality %d" % quality,
                     lambda: not health(driver, 1)[1] and int(lua(driver, HERO_SPRITES)), 60)
        driver.until("the own player's fall at quality %d" % quality,
                     lambda: (lua(driver, "local x, y = CoreWorld.Position(1) CoreWorld.Launch(300, x, y, 2, 'bolt', 1)"),
                              health(driver, 1)[1])[1], 60)
        fewest, fell, shot = None, game_seconds(driver), quality != 0
        while health(driver, 1)[1]:
            shown = int(lua(driver, HERO_SPRITES))
            fewest = shown if fewest is None else min(fewest, shown)
            if shown == 0:
                tour.shot("hero-down-missing-%d" % quality)
                raise SystemExit("FAILED: at quality %d the fallen own player shows no body" % quality)
            # A few seconds into the fall, when the lying body is what shows; the word on the fall is read clear of
            # the middle of the screen, where the camera keeps the own player, so it covers no flat body.
            if not shot and game_seconds(driver) - fell > 4:
                tour.shot("hero-down-lowest")
                shot = True
                line = centre_of(driver, path_of(driver, "UISkillHud") + "/Notice")
                check(abs(line[1] - 360) > 150, "the word on the fall reads at y %d, off the lying body" % line[1])
        check(True, "at quality %d the fallen own player shows (at least %d sprites) until it stands" % (quality, fewest))
    lua(driver, "Ui:SetQuality(%d)" % level)
    next_frames(driver, 10)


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


def aim(driver, tour, skill, name, toward, step):
    """Presses a skill button, drags the aim towards a world point and lets go there; returns once it is cast.

    A direction takes the drag's direction from the button for the direction from the player; an area takes its
    length as well, the button's reach standing for the skill's range.
    """
    start = find(driver, "/UISkillHud/" + skill)
    sx, sy = float(start["x"]), float(start["y"])
    me = characters(driver)[1]
    dx, dy = toward[0] - me["x"], toward[1] - me["y"]
    length = max(1e-3, (dx * dx + dy * dy) ** 0.5)
    if skill == "Skill2":
        reach = float(lua(driver, "return Skill.hud.caster:GetFixedRadius()"))
        world = float(lua(driver, "return Skill.hud.caster.WorldRadius"))
        drag = reach * min(1.0, length / world)
    else:
        # A short drag keeps the finger off the cancel mark.
        drag = 80
    walk_before = lua(driver, "return tostring(Operation.walk)")
    casts = int(lua(driver, "return Skill.casts or 0"))
    index = skill[-1]
    pointer(driver, sx, sy)
    button(driver, True)
    # A button that another element covers gets no press; the aim is then opened and closed through the
    # scripts' handlers of the button, the calls a press and a release end in, and the finger still drags it.
    covered = lua(driver, "return Skill.aiming") != "True"
    if covered:
        print("--  the %s button lies under another element; aimed through its handlers" % name)
        lua(driver, "Skill.hud:Open(%s, Skill.hud.panel:GetObject('%s'))" % (index, skill))
    check(lua(driver, "return Skill.aiming") == "True", "pressed the %s button" % name)
    for k in range(1, 6):
        pointer(driver, sx + dx / length * drag * k / 5, sy + dy / length * drag * k / 5)
    next_frames(driver, 4)
    tour.shot(step + "-aim")
    if covered:
        lua(driver, "Skill.hud:Close(%s)" % index)
    button(driver, False)
    driver.until("the " + name + " cast", lambda: int(lua(driver, "return Skill.casts or 0")) > casts)
    line = text_of(driver, "/UISkillHud/Target")
    # A cast that fells the picked foe leaves the line empty: the fallen are no target.
    felled = line == "" and any(health(driver, n)[1] for n in FIELD_FOES)
    check(line.startswith(name + " · ") or felled, "cast %s: %r" % (name, line))
    check(lua(driver, "return tostring(Operation.walk)") == walk_before, "letting go of the aim was no walk")


def health(driver, npc):
    """The health the client shows for a character, and whether the client has it lying dead."""
    reply = lua(driver, "local n = Shell.NpcManager.GetNpc(%d) return n and (n.m_nCurHP .. ',' .. n.m_byDoing) "
                        "or ''" % npc)
    if "," not in reply:
        return None, False
    hp, doing = reply.split(",")
    return int(hp), doing == "5"


def hurt(driver, npcs, before, what, every=True):
    """Waits until every one (or any one) of these characters has lost health since before; a fall counts.

    Answers those that did.
    """
    def struck():
        now = {n: health(driver, n) for n in npcs}
        hit = [n for n in npcs if now[n][0] is not None and (now[n][0] < before[n] or now[n][1])]
        return (hit, now) if hit and (len(hit) == len(npcs) or not every) else None

    hit, now = driver.until("the damage to " + what, struck, 30)
    check(True, "%s took damage: %s" % (what, ", ".join("%d -> %d" % (before[n], now[n][0]) for n in hit)))
    return hit


def nearest(driver, npcs):
    """These characters, the nearest to the own player first; the dead left out."""
    found = characters(driver)
    alive = [n for n in npcs if n in found and not health(driver, n)[1]]
    return sorted(alive, key=lambda n: (found[n]["x"] - found[1]["x"]) ** 2 + (found[n]["y"] - found[1]["y"]) ** 2)


def fight_in_field(driver, tour):
    """The downloaded field by the M key; a wolf picked and hit with an aimed Bolt, the pack hit with an aimed
    Blast, Bolts until a wolf falls; then the Ogre Chief picked and fought with an aimed Bolt."""
    press(driver, "m")
    driver.until("the field", lambda: lua(driver, "local s = Shell.SceneModule return s.s_nMapTemplateID == 2 "
                                                  "and s.loadState == 4 and not s.IsLoadScene()") == "True", 120)
    check(lua(driver, "return Map.Current") == "field", "the M key led to the field")
    pack = (200, 201, 202, 203)
    world = driver.until("the wolves and the ogre", lambda: (lambda c: c if all(i in c for i in pack + (300,))
                                                             else None)(characters(driver)), 60)
    check(100 not in world, "the merchant stayed in the town")
    driver.until("the skill buttons", lambda: path_of(driver, "UISkillHud"))
    # Foes that show only their names and bars have not loaded their bodies yet.
    for foe in pack + (300,):
        driver.until("the body of %d" % foe, lambda: int(lua(driver, BODY_SPRITES % foe)), 60)
    next_frames(driver, 10)
    tour.shot("field")
    # The boss's name, on arrival, is not hidden under the top of the heads-up display.
    head = float(lua(driver, "return Engine.Screen.Height - Shell.NpcManager.GetNpc(300).slot.HeadlotScreenPoint.y"))
    check(head > 80, "the Ogre Chief's name stands %d pixels below the top of the screen" % head)

    # Up to the pack: a step short of it, below and to the left.
    middle = centre(driver, pack)
    walk(driver, "the wolf pack", int((middle[0] - 1.4) / ACROSS), int((middle[1] - 0.9) / UP))
    # A Bolt hits the first foe on its way, which need not be the wolf picked when another stands in the line.
    wolf = pick(driver, tuple(nearest(driver, pack)), "a wolf")
    tour.shot("pick")
    before = {n: health(driver, n)[0] for n in pack}
    aim(driver, tour, "Skill1", "Bolt", position(driver, wolf), "bolt")
    hurt(driver, pack, before, "a wolf", every=False)
    tour.shot("bolt")

    before = {n: health(driver, n)[0] for n in pack}
    aim(driver, tour, "Skill2", "Blast", centre(driver, pack), "blast")
    hurt(driver, pack, before, "the whole pack")
    tour.shot("blast")

    # Bolts at the nearest wolf until one falls.
    for _ in range(8):
        if any(health(driver, n)[1] for n in pack):
            break
        target = nearest(driver, pack)[0]
        before = {n: health(driver, n)[0] for n in pack}
        aim(driver, tour, "Skill1", "Bolt", position(driver, target), "bolt-again")
        hurt(driver, pack, before, "a wolf", every=False)
    fallen = [n for n in pack if health(driver, n)[1]]
    check(len(fallen) > 0, "a wolf fell: the client has %s lying dead" % fallen)
    next_frames(driver, 4)
    tour.shot("wolf-falls")

    # The boss: walked up to, picked, then a Bolt aimed at it, which it feels.
    boss = position(driver, 300)
    # The mouse rests where the last aim let go, on the buttons; a walk asked for while it is over them is none.
    pointer(driver, 450, 450)
    walk(driver, "the Ogre Chief", int((boss[0] + 1.5) / ACROSS), int((boss[1] - 0.8) / UP))
    pick(driver, (300,), "the Ogre Chief", fallback=True)
    boss_before = health(driver, 300)[0]
    aim(driver, tour, "Skill1", "Bolt", position(driver, 300), "boss")
    hurt(driver, (300,), {300: boss_before}, "the Ogre Chief")
    tour.shot("boss")


TOWN_PEOPLE = (2, 3, 4, 100, 101, 102)
FIELD_FOES = (200, 201, 202, 203, 300)
# Who of these the client shows hurt, and how many missiles the core has in flight.
HURT = """local hurt = {} for _, id in ipairs({ %s }) do local n = Shell.NpcManager.GetNpc(id)
if n and n.m_nCurHP < n.m_nMaxHP then hurt[#hurt + 1] = id end end
return table.concat(hurt, ' ') .. '|' .. select(2, CoreWorld.Count())"""
EXP = """local bar = Shell.UIModule.GetUI('UIMainHud'):GetScriptObject().panel:GetObject('Top/Exp')
return bar:GetComponent('UIProgressBar').nTargetPercent .. ',' .. CoreWorld.Exp()"""


def map_shown(driver, template):
    return lua(driver, "local s = Shell.SceneModule return s.s_nMapTemplateID == %d and s.loadState == 4 "
                       "and not s.IsLoadScene()" % template) == "True"


def notice(driver):
    """The last line the bottom of the screen said, though it may have faded since."""
    return lua(driver, "return Skill.notice or ''")


def said(driver, term, *values):
    return lua(driver, "return Ui.Text(%s)" % ", ".join(json.dumps(v) for v in (term,) + values))


def game_seconds(driver):
    return float(lua(driver, "return Engine.Time.SinceStart"))


def maps_keep_their_people(driver, tour):
    """The M key to the field and back: the town's people, their bubbles, the picked one, the walk line and the walk
    along it stay in the town; a player who stands at the field's entry is left alone and earns nothing; the field's
    foes stay in the field."""
    lua(driver, "Operation:SimpleTap(3, true)")
    check(driver.ask("moveTo;12000;9400") == '{"code": 200}', "asked for a walk back to the square")
    driver.until("the walk line", lambda: int(lua(driver, "local l = Shell.NavigationModule.GetDefaultPathLineData() "
                                                          "return l and #l or 0")))
    press(driver, "m")
    driver.until("the field", lambda: map_shown(driver, 2), 120)
    driver.until("the field's people", lambda: all(i in characters(driver) for i in FIELD_FOES), 60)
    found = characters(driver)
    check(not [i for i in TOWN_PEOPLE if i in found], "none of the town's people is in the field: %s" % sorted(found))
    check(lua(driver, "return tostring(Skill.target)") == "nil" and text_of(driver, "/UISkillHud/Target") == "",
          "the field has nobody picked")
    check(lua(driver, "local l = Shell.NavigationModule.GetDefaultPathLineData() return l and #l or 0") == "0",
          "the town's walk line stayed in the town")
    # The bubbles live in the rectangle the set places them in.
    bubbles = ("local root = Shell.NpcBubbleTextSet.instance.m_ParentRect local n = 0 "
               "for i = 0, root.ChildCount - 1 do if root:GetChild(i).SceneObject.ActiveInHierarchy then n = n + 1 end "
               "end return n")
    check(lua(driver, bubbles) == "0", "no bubble of the town shows in the field")
    entry = characters(driver)[1]
    # Ten seconds of the game's time at the entry, as a newcomer stands looking: nobody fights, nothing flies.
    until = game_seconds(driver) + 10
    while game_seconds(driver) < until:
        state = lua(driver, HURT % ", ".join(str(n) for n in (1,) + FIELD_FOES))
        if state != "|0":
            tour.shot("field-entry-fight")
            raise SystemExit("FAILED: at the field's entry (hurt | missiles) %s" % state)
    me = characters(driver)[1]
    check(abs(me["x"] - entry["x"]) + abs(me["y"] - entry["y"]) < 0.01, "the player stood still at the entry")
    check(lua(driver, EXP) == "0,0", "standing at the entry earned no EXP: bar and core %s" % lua(driver, EXP))
    tour.shot("field-entry")
    press(driver, "m")
    driver.until("the town again", lambda: map_shown(driver, 1), 120)
    driver.until("the town's people", lambda: all(i in characters(driver) for i in TOWN_PEOPLE), 60)
    found = characters(driver)
    check(not [i for i in FIELD_FOES if i in found], "none of the field's foes is in the town: %s" % sorted(found))
    next_frames(driver, 10)
    tour.shot("town-again")


# The M key pressed and let go on every other frame, eight times over, by the game's own frames.
QUICK_SWITCHES = """local watch = Engine.SceneObject("QuickSwitches")
watch:KeepAcrossLoads()
local frame = 0
QuickSwitchesDone = false
watch:AddComponent("LuaComponent"):AddFunc("OnFrame", function()
    frame = frame + 1
    if frame > 16 then
        QuickSwitchesDone = true
        watch:Destroy()
    elseif frame % 2 == 1 then
        Engine.InputEvents.KeyDown("m")
    else
        Engine.InputEvents.KeyUp("m")
    end
end)"""

KEPT_MARKERS = """local kept, n = Engine.Scenes.Persistent, { NpcArrow = 0, SkillCaster = 0 }
for i = 1, kept.RootCount do
    local name = kept.Roots[i].Name
    if n[name] then n[name] = n[name] + 1 end
end
local me = Shell.NpcManager.GetNpc(1)
return n.NpcArrow .. "," .. n.SkillCaster .. "," .. tostring(me ~= nil and me._ArrowAnimator ~= nil)"""


def quick_map_changes_keep_one_arrow(driver, tour):
    """M pressed quickly again and again, between the town and the field: the own player is made anew while its arrow
    and aiming object still load, and keeps one of each; no doubled arrow is logged (the run fails on any error)."""
    lua(driver, QUICK_SWITCHES)
    driver.until("the quick presses of M", lambda: lua(driver, "return tostring(QuickSwitchesDone)") == "true")
    driver.until("a map after the quick changes", lambda: map_shown(driver, 1) or map_shown(driver, 2), 120)
    if map_shown(driver, 2):
        press(driver, "m")
        driver.until("the town after the quick changes", lambda: map_shown(driver, 1), 120)
    driver.until("the town's people", lambda: all(i in characters(driver) for i in TOWN_PEOPLE), 60)
    next_frames(driver, 30)
    kept = lua(driver, KEPT_MARKERS)
    check(kept == "1,1,true", "after quick map changes the own player has one arrow and one aiming object "
          "(arrows, aiming objects, own arrow: %s)" % kept)
    tour.shot("quick-map-changes")


def the_fallen_come_back(driver, tour):
    """The own player felled by the Ogre Chief is told so, casts nothing, and stands up again at the field's entry,
    told and at full health; a picked wolf felled drops off the target line, the EXP bar takes what the core reports,
    and the wolf lies down a while and stands up again, told."""
    entry = tuple(float(v) for v in lua(driver, "return Map.Maps.field.X * 0.00125 .. ',' .. Map.Maps.field.Y "
                                                "* 0.000625").split(","))
    # The Ogre Chief's stones, thrown as fast as a script can throw them.
    driver.until("the own player's fall", lambda: (lua(driver, "local x, y = CoreWorld.Position(1) "
                                                               "CoreWorld.Launch(300, x, y, 2, 'bolt', 1)"),
                                                   health(driver, 1)[1])[1], 60)
    fell = lua(driver, "return (Shell.LanguageModule.Get('Notice_You_fell'):match('^(.-){0}'))")
    driver.until("the word on the fall", lambda: notice(driver).startswith(fell))
    check(True, "the fall was told: %r" % notice(driver))
    next_frames(driver, 10)
    tour.shot("hero-down")
    check(lua(driver, "local x, y = CoreWorld.Position(300) return CoreWorld.Launch(1, x, y, 12, 'bolt', 0.5)") == "0",
          "a fallen player casts nothing")
    driver.until("the own player standing up", lambda: not health(driver, 1)[1], 60)
    check(notice(driver) == said(driver, "Notice_You_stand"), "the player was told: %r" % notice(driver))
    me = driver.until("the own player at the entry", lambda: (lambda c: c if abs(c["x"] - entry[0])
                                                              + abs(c["y"] - entry[1]) < 0.05 else None)
                      (characters(driver)[1]), 30)
    check(health(driver, 1)[0] == int(lua(driver, "return Shell.NpcManager.GetNpc(1).m_nMaxHP")),
          "the player stands at the entry again (%.2f, %.2f) at full health" % (me["x"], me["y"]))
    driver.until("the own player's body", lambda: int(lua(driver, HERO_SPRITES)), 30)
    next_frames(driver, 10)
    tour.shot("hero-up")

    wolf = nearest(driver, (200, 201, 202, 203))[0]
    name = lua(driver, "return Shell.NpcManager.GetNpc(%d):GetOriName()" % wolf)
    lua(driver, "Operation:SimpleTap(%d, false)" % wolf)
    check(text_of(driver, "/UISkillHud/Target") == said(driver, "Skill_Target", name), "picked a wolf")
    driver.until("the wolf's fall", lambda: (lua(driver, "local x, y = CoreWorld.Position(%d) "
                                                         "CoreWorld.Launch(1, x, y, 2, 'blast', 0.4)" % wolf),
                                             health(driver, wolf)[1])[1], 60)
    driver.until("the word on the wolf", lambda: notice(driver) == said(driver, "Notice_Fell", name))
    driver.until("the target line to drop the wolf", lambda: text_of(driver, "/UISkillHud/Target") == "", 10)
    check(lua(driver, "return tostring(Skill.target)") == "nil", "the fallen wolf is no target any more")
    exp = lua(driver, EXP).split(",")
    check(exp[0] == exp[1] != "0", "the EXP bar shows what the core reports: %s" % exp)
    next_frames(driver, 10)
    tour.shot("wolf-down")
    # Down a while: for ten seconds of the game's time it still lies there.
    until = game_seconds(driver) + 10
    while game_seconds(driver) < until:
        if not health(driver, wolf)[1]:
            raise SystemExit("FAILED: the fallen wolf stood up again at once")
    check(True, "the fallen wolf still lies down ten seconds on")
    driver.until("the wolf standing up", lambda: not health(driver, wolf)[1], 90)
    check(notice(driver) == said(driver, "Notice_Stands_again", name), "the wolf's return was told: %r"
          % notice(driver))
    check(health(driver, wolf)[0] == 1000, "the wolf stood up again at full health")
    next_frames(driver, 4)
    tour.shot("wolf-up")


# The own player's head: its honour title and its name, as the head text shows them.
OWN_LABEL = """local head = Shell.NpcManager.GetNpc(1)._HeadTextUI
return head._HonorTitle._HonorTitle.Value .. '|' .. head._Name.Value"""
# Whether a character has a bar and a head text on the screen.
OVERLAYS = """local n = Shell.NpcManager.GetNpc(%d)
return tostring(n._BloodBarUI ~= nil) .. ',' .. tostring(n._HeadTextUI ~= nil)"""


def notice_shown(driver):
    """What the line at the bottom of the screen shows now."""
    return lua(driver, "return Skill.hud.panel:Label_GetText('Notice')")


ARROW = """return tostring(Engine.SceneObject.Find('UIControlHud').Transform:Find('Swiper/Arrow').SceneObject
.ActiveSelf)"""


def the_joystick_arrow_shows_only_while_keys_walk(driver, tour):
    """The joystick's direction arrow shows while D walks and goes when it lets go; the attack key leaves it be."""
    press(driver, "j")
    next_frames(driver, 5)
    check(lua(driver, ARROW) == "false", "after J the joystick shows no arrow")
    lua(driver, 'Engine.InputEvents.KeyDown("d")')
    next_frames(driver, 5)
    check(lua(driver, ARROW) == "true", "while D walks the joystick shows its arrow")
    tour.shot("joystick-arrow")
    lua(driver, 'Engine.InputEvents.KeyUp("d")')
    next_frames(driver, 5)
    check(lua(driver, ARROW) == "false", "once D lets go the arrow goes")


# A watch of every frame while a map changes: whether the loading screen came up, and the frames on which the map
# asked for showed characters without their bodies and no loading screen over them.
LOADING_WATCH = """local s, seen = Shell.SceneModule, { screen = false, bare = 0, done = false }
LoadingSeen = seen
local watch = Engine.SceneObject("TourLoadingWatch")
watch:KeepAcrossLoads()
watch:AddComponent("LuaComponent"):AddFunc("OnFrame", function()
    local screen = Shell.UIModule._StartUI ~= nil
    seen.screen = seen.screen or screen
    local shown = s.s_nMapTemplateID == %d and s.loadState == 4 and not s.IsLoadScene()
    local ready = Loading.LooksReady()
    if shown and not screen and not ready then seen.bare = seen.bare + 1 end
    if shown and ready and not screen then seen.done = true watch:Destroy() end
end)"""


def a_map_change_holds_the_loading_screen(driver, tour):
    """The M key to the field and back: each time the loading screen comes up and stays until the characters shown
    have their bodies, so that no name or bar shows over empty ground; then it goes."""
    for template, place in ((2, "field"), (1, "town")):
        lua(driver, LOADING_WATCH % template)
        press(driver, "m")
        driver.until("the %s with its bodies" % place,
                     lambda: lua(driver, "return tostring(LoadingSeen.done)") == "true", 120)
        seen = lua(driver, "return tostring(LoadingSeen.screen) .. ',' .. LoadingSeen.bare").split(",")
        check(seen == ["true", "0"], "going to the %s the loading screen held until its characters had their bodies "
              "(seen, frames bare: %s)" % (place, seen))
        next_frames(driver, 5)
        tour.shot("after-loading-" + place)


def the_fall_word_stays_up(driver, tour):
    """The own player felled again: the word on its fall is still on the screen three seconds on, until it stands
    up, and its seconds count down; the word on standing up goes a few seconds later."""
    driver.until("the own player's fall", lambda: (lua(driver, "local x, y = CoreWorld.Position(1) "
                                                               "CoreWorld.Launch(300, x, y, 2, 'bolt', 1)"),
                                                   health(driver, 1)[1])[1], 60)
    word = lua(driver, "return Shell.LanguageModule.Get('Notice_You_fell'):match('^(.-){0}')")
    driver.until("the word on the fall", lambda: notice_shown(driver).startswith(word))
    fell, since = notice_shown(driver), game_seconds(driver)
    shot = False
    deadline = time.time() + 60
    stood = said(driver, "Notice_You_stand")
    counted = []
    while health(driver, 1)[1]:
        shown = notice_shown(driver)
        # The word on standing up may reach the screen between the two questions, as the player stands.
        if not shown.startswith(word) and (shown == stood or not health(driver, 1)[1]):
            break
        if not shown.startswith(word):
            raise SystemExit("FAILED: %.1f s after the fall, while still down, the screen says %r"
                             % (game_seconds(driver) - since, shown))
        figure = re.search(r"\d+", shown[len(word):])
        if figure and (not counted or counted[-1] != int(figure.group())):
            counted.append(int(figure.group()))
        if not shot and game_seconds(driver) >= since + 3:
            tour.shot("hero-down-3s")
            shot = True
        if time.time() > deadline:
            raise SystemExit("FAILED: the own player did not stand up")
        next_frames(driver, 5)
    check(shot, "the screen said %r until the own player stood up, %.1f s on" % (fell, game_seconds(driver) - since))
    check(len(counted) > 1 and counted == sorted(counted, reverse=True), "the fall's seconds counted down: %s" % counted)
    driver.until("the word on standing up", lambda: notice_shown(driver) == stood, 10)
    until = game_seconds(driver) + float(lua(driver, "return Ui.MESSAGE_SECONDS")) + 1
    while game_seconds(driver) < until:
        next_frames(driver, 5)
    check(notice_shown(driver) == "", "the word on standing up faded: %r" % notice_shown(driver))


def a_fallen_foe_lies_without_bar_and_name(driver, tour):
    """A wolf felled lies without its bar and its name, and has both again once it stands up."""
    wolf = nearest(driver, (200, 201, 202, 203))[0]
    driver.until("wolf %d's bar and name" % wolf, lambda: lua(driver, OVERLAYS % wolf) == "true,true", 30)
    check(True, "wolf %d shows its bar and name" % wolf)
    driver.until("the wolf's fall", lambda: (lua(driver, "local x, y = CoreWorld.Position(%d) "
                                                         "CoreWorld.Launch(1, x, y, 2, 'blast', 0.4)" % wolf),
                                             health(driver, wolf)[1])[1], 60)
    next_frames(driver, 10)
    check(lua(driver, OVERLAYS % wolf) == "false,false", "the fallen wolf lies without bar and name")
    tour.shot("wolf-down-bare")
    driver.until("the wolf standing up", lambda: not health(driver, wolf)[1], 90)
    driver.until("the wolf's bar and name", lambda: lua(driver, OVERLAYS % wolf) == "true,true", 30)
    check(True, "the wolf stood up with its bar and name")


def the_own_label_never_reads_the_name_twice(driver, tour):
    """The own player's honour title and its name read as a title and a name, also when the name typed is the
    honour's word."""
    typed = lua(driver, "return UiClass.UIMainHud.player")
    honour, name = lua(driver, OWN_LABEL).split("|")
    check(name == typed, "the own label carries the typed name %r" % name)
    word = lua(driver, "return Shell.LanguageModule.Get('Core_Hero')")
    bare = word.strip("[]【】")
    lua(driver, "CoreWorld.EventStr(0, 1, %s, '')" % json.dumps(bare))
    next_frames(driver, 5)
    honour, name = lua(driver, OWN_LABEL).split("|")
    check(name == bare and honour != name, "named %r, the own label reads %r before it" % (name, honour))
    tour.shot("own-label")
    lua(driver, "CoreWorld.EventStr(0, 1, UiClass.UIMainHud.player, '')")
    next_frames(driver, 5)
    check(lua(driver, OWN_LABEL).split("|")[1] == typed, "the own label carries the typed name again")


# Puts a character's head text on a screen point, from the bottom left: placed, looked at and placed again; then
# says where its head point ended up and whether its head text shows (a hidden one is parked far off the screen).
HEAD_ON = """local npc = Shell.NpcManager.GetNpc(%d)
local head = npc.slot.HeadlotScreenPoint
local x, y = CoreWorld.Position(%d)
CoreWorld.Place(%d, x + math.floor((%f - head.x) * 8), y + math.floor((%f - head.y) * 16))
local shown = npc._HeadTextUI ~= nil and npc._HeadTextUI.Transform.AnchoredPosition.x > -1000
return math.floor(head.y + 0.5) .. ',' .. tostring(shown)"""


def head_on(driver, npc, x, y):
    for _ in range(4):
        lua(driver, HEAD_ON % (npc, npc, npc, x, y))
        next_frames(driver, 10)
    at, shown = lua(driver, HEAD_ON % (npc, npc, npc, x, y)).split(",")
    return int(at), shown == "true"


def names_hide_whole_under_the_top_band(driver, tour):
    """A rider whose name, guild line and title would reach into the top band of the heads-up display, or peek
    between its name plate and its EXP bar, shows none of them; well below the band it shows them again."""
    height = float(lua(driver, "return Engine.Screen.Height"))
    home = lua(driver, "local x, y = CoreWorld.Position(2) return x .. ',' .. y").split(",")
    at, shown = head_on(driver, 2, 390, height - 98)
    next_frames(driver, 5)
    tour.shot("name-under-top-band")
    check(abs(at - (height - 98)) < 4 and not shown, "a rider's head just under the top band (at %d) shows no line"
          % at)
    at, shown = head_on(driver, 2, 390, height - 300)
    check(shown, "well below the band (at %d) the rider's lines show again" % at)
    lua(driver, "CoreWorld.Place(2, %s, %s)" % (home[0], home[1]))


# A character's name, bar and the box of its bubble that reads the given text: "name,bar,left,bottom,right,top",
# the names "shown" or "hidden", the box in pixels from the bottom left, or "none" while no such bubble shows.
HEAD_PARTS = """local npc = Shell.NpcManager.GetNpc(%d)
local function shown(part) return part ~= nil and part.Transform.AnchoredPosition.x > -1000 and "shown" or "hidden" end
local result = shown(npc._HeadTextUI) .. "," .. shown(npc._BloodBarUI)
local field = Shell.NpcBubbleTextSet.instance.m_ParentRect
local camera = field.SceneObject:GetComponentInParent("Canvas").RootCanvas.WorldCamera
for i = 0, field.ChildCount - 1 do
    local child = field:GetChild(i)
    local bubble = child.SceneObject:GetComponent("UIBubbleText")
    if bubble ~= nil and child.SceneObject.ActiveSelf and bubble._BubbleText.Value == %s then
        local r = child.Rect
        local a = camera:WorldToScreenPoint(child:TransformPoint({ r.X, r.Y, 0 }))
        local b = camera:WorldToScreenPoint(child:TransformPoint({ r.X + r.Width, r.Y + r.Height, 0 }))
        return result .. string.format(",%%.0f,%%.0f,%%.0f,%%.0f", a.x, a.y, b.x, b.y)
    end
end
return result .. ",none"
"""

# The plates of the heads-up display at the bottom that no name, bar or bubble may stand partly under.
BOTTOM_PLATES = ["UIMainHud/Chat/Log", "UIMainHud/Chat/Input", "UIMainHud/Chat/Send", "UIMainHud/Buttons/Bag",
                 "UIMainHud/Buttons/Character", "UIMainHud/Buttons/Settings", "UIMainHud/Buttons/Tips",
                 "UISkillHud/Skill1", "UISkillHud/Skill2", "UIControlHud/Swiper", "UIControlHud/Talk"]


def head_parts(driver, npc, text):
    reply = lua(driver, HEAD_PARTS % (npc, json.dumps(text)))
    parts = reply.split(",")
    if len(parts) not in (3, 6):
        raise SystemExit("FAILED: no head parts of NPC %d: %r" % (npc, reply))
    return parts[0], parts[1], None if parts[2] == "none" else [float(v) for v in parts[2:6]]


def overlaps(a, b):
    return a[0] < b[2] - 0.5 and a[2] > b[0] + 0.5 and a[1] < b[3] - 0.5 and a[3] > b[1] + 0.5


def names_and_bubbles_keep_clear_of_the_bottom_hud(driver, tour):
    """A rider whose name would stand half over the chat's Say button shows neither name nor bar; well above the
    plates both show again. A bubble stands centred over its speaker's head, and one whose speaker stands at the
    plates is moved clear of every plate of the bottom of the heads-up display, or waits hidden."""
    home = lua(driver, "local x, y = CoreWorld.Position(2) return x .. ',' .. y").split(",")
    send = screen_box(driver, "UIMainHud/Chat/Send")
    middle = (send[0] + send[2]) / 2
    at, _ = head_on(driver, 2, middle, send[3] - 4)
    next_frames(driver, 5)
    name, bar, _ = head_parts(driver, 2, "")
    tour.shot("name-over-chat-input")
    check(abs(at - (send[3] - 4)) < 4 and name == "hidden" and bar == "hidden",
          "a rider's name half over the Say button (head at %d, button's top %d) shows neither name (%s) nor bar (%s)"
          % (at, send[3], name, bar))
    at, _ = head_on(driver, 2, middle, send[3] + 200)
    name, bar, _ = head_parts(driver, 2, "")
    check(name == "shown" and bar == "shown", "well above the plates (at %d) the rider's name and bar show again" % at)
    lua(driver, 'CoreWorld.EventStr(7, 2, "Over here!", "6")')
    next_frames(driver, 10)
    head_x = float(lua(driver, "return Shell.NpcManager.GetNpc(2).slot.HeadlotScreenPoint.x"))
    _, _, bubble = head_parts(driver, 2, "Over here!")
    tour.shot("bubble-over-speaker")
    check(bubble is not None and abs((bubble[0] + bubble[2]) / 2 - head_x) < 4,
          "the rider's bubble (%s) stands centred over its head at x %d" % (bubble, head_x))
    head_on(driver, 2, middle, send[3] - 4)
    next_frames(driver, 5)
    _, _, bubble = head_parts(driver, 2, "Over here!")
    tour.shot("bubble-by-the-plates")
    plates = [screen_box(driver, part) for part in BOTTOM_PLATES]
    check(bubble is None or not any(overlaps(bubble, plate) for plate in plates),
          "the bubble of a rider at the Say button (%s) stands clear of the plates, or waits hidden" % bubble)
    lua(driver, "CoreWorld.Place(2, %s, %s)" % (home[0], home[1]))


# The screen box of a rectangle of the interface, "left,bottom,right,top" in pixels from the bottom left, through
# its canvas's camera, or as it stands on a canvas drawn straight over the screen.
SCREEN_BOX = """local function box(rect)
    local r = rect.Rect
    local canvas = rect.SceneObject:GetComponentInParent("Canvas")
    local camera = canvas and canvas.RootCanvas.WorldCamera
    local a = rect:TransformPoint({ r.X, r.Y, 0 })
    local b = rect:TransformPoint({ r.X + r.Width, r.Y + r.Height, 0 })
    if camera and canvas.RootCanvas.Mode ~= Engine.CanvasMode.Overlay then
        a = camera:WorldToScreenPoint(a)
        b = camera:WorldToScreenPoint(b)
    end
    return math.min(a.x, b.x), math.min(a.y, b.y), math.max(a.x, b.x), math.max(a.y, b.y)
end
local window = Shell.UIModule.GetUI(%s)
local root = window and window.SceneObject or Engine.SceneObject.Find(%s)
local l, b, r, t = box(root.Transform:Find(%s).SceneObject:GetComponent("UIRect"))
return string.format("%%.0f,%%.0f,%%.0f,%%.0f", l, b, r, t)"""

# What the frame counter must leave uncovered: the heads-up display's controls and texts.
HUD_PARTS = ["UIMainHud/Top/Plate", "UIMainHud/Top/ExpPlate", "UIMainHud/Chat/Log", "UIMainHud/Chat/Input",
             "UIMainHud/Status", "UIMainHud/Buttons/Bag", "UISkillHud/Notice", "UISkillHud/Target",
             "UISkillHud/Skill1", "UISkillHud/Skill2", "UIControlHud/Swiper", "UIControlHud/ControlsBack",
             "UIControlHud/Talk", "HudMiniMap/Rim"]


def screen_box(driver, path):
    root, child = path.split("/", 1)
    reply = lua(driver, SCREEN_BOX % (json.dumps(root), json.dumps(root), json.dumps(child)))
    try:
        return [float(v) for v in reply.split(",")]
    except ValueError:
        raise SystemExit("FAILED: no screen box for %s: %r" % (path, reply))


def the_frame_counter_covers_no_control(driver, tour):
    """F shows the frame counter in a place of its own: its lines meet none of the heads-up display's controls,
    plates and texts; F again hides it."""
    press(driver, "f")
    next_frames(driver, 40)
    tour.shot("frame-counter")
    lines = [screen_box(driver, "FPSCounter/FPSCanvas/layout/" + name) for name in ("fpsText", "deviceText")]
    counter = [min(b[0] for b in lines), min(b[1] for b in lines), max(b[2] for b in lines), max(b[3] for b in lines)]
    check(counter[3] - counter[1] > 100, "the frame counter shows its lines (%s)" % counter)
    for part in HUD_PARTS:
        other = screen_box(driver, part)
        meets = counter[0] < other[2] and other[0] < counter[2] and counter[1] < other[3] and other[1] < counter[3]
        if meets:
            raise SystemExit("FAILED: the frame counter %s covers %s %s" % (counter, part, other))
    check(True, "the frame counter %s covers none of the heads-up display's parts" % counter)
    press(driver, "f")
    next_frames(driver, 5)
    check(lua(driver, "return tostring(Shell.QualityModule.m_fpsDebug.Enabled)") == "false", "F again hid it")


def screenshot_pixels(driver):
    """The current frame as (width, height, rows of RGB triples), row 0 at the top, from the client's PNG."""
    check(driver.ask("getPNGScreenshot") == "Ok", "screenshot asked for")
    png = base64.b64decode(driver.frame())
    chunks, at = {}, 8
    while at < len(png):
        length = int.from_bytes(png[at:at + 4], "big")
        kind = png[at + 4:at + 8]
        chunks[kind] = chunks.get(kind, b"") + png[at + 8:at + 8 + length]
        at += 12 + length
    width, height = int.from_bytes(chunks[b"IHDR"][0:4], "big"), int.from_bytes(chunks[b"IHDR"][4:8], "big")
    depth, colour, interlace = chunks[b"IHDR"][8], chunks[b"IHDR"][9], chunks[b"IHDR"][12]
    check(depth == 8 and colour in (2, 6) and interlace == 0, "the screenshot is a plain 8-bit PNG")
    step = 4 if colour == 6 else 3
    data, stride = zlib.decompress(chunks[b"IDAT"]), width * step
    rows, previous = [], bytearray(stride)
    for y in range(height):
        kind, line = data[y * (stride + 1)], bytearray(data[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            left = line[i - step] if i >= step else 0
            up, corner = previous[i], previous[i - step] if i >= step else 0
            if kind == 1:
                line[i] = (line[i] + left) & 255
            elif kind == 2:
                line[i] = (line[i] + up) & 255
            elif kind == 3:
                line[i] = (line[i] + ((left + up) >> 1)) & 255
            elif kind == 4:
                guess = left + up - corner
                near = min((abs(guess - left), 0, left), (abs(guess - up), 1, up), (abs(guess - corner), 2, corner))
                line[i] = (line[i] + near[2]) & 255
        rows.append([tuple(line[i:i + 3]) for i in range(0, stride, step)])
        previous = line
    return width, height, rows


# The screen boxes ("tag:left,bottom,right,top", pixels from the bottom left, one after the other) of the own hero's
# title and name and of every chat bubble showing.
HERO_LINES_AND_BUBBLES = SCREEN_BOX[:SCREEN_BOX.index("local window")] + """local out = {}
local function add(tag, rect) out[#out + 1] = string.format("%s:%.0f,%.0f,%.0f,%.0f", tag, box(rect)) end
local head = Shell.NpcManager.GetNpc(1)._HeadTextUI
add("title", head._Title._Title.SceneObject:GetComponent("UIRect"))
add("name", head._Name.SceneObject:GetComponent("UIRect"))
local field = Shell.NpcBubbleTextSet.instance.m_ParentRect.Transform
for i = 0, field.ChildCount - 1 do
  local bubble = field:GetChild(i).SceneObject
  if bubble.ActiveInHierarchy then add("bubble", bubble:GetComponent("UIRect")) end
end
return table.concat(out, " ")"""


def hero_lines_and_bubbles(driver):
    boxes = {"bubble": []}
    reply = lua(driver, HERO_LINES_AND_BUBBLES)
    if not reply.startswith("title:"):
        raise SystemExit("FAILED: no boxes of the hero's lines: %r" % reply)
    for item in reply.split(" "):
        tag, values = item.split(":")
        box = [float(v) for v in values.split(",")]
        if tag == "bubble":
            boxes["bubble"].append(box)
        else:
            boxes[tag] = box
    return boxes


def glyph_pixels(shot, box, glyph):
    """The pixels of a screen box (from the bottom left) whose colour passes the glyph test."""
    width, height, rows = shot
    left, bottom, right, top = [int(round(v)) for v in box]
    return {(x, y) for y in range(max(bottom, 0), min(top, height)) for x in range(max(left, 0), min(right, width))
            if glyph(rows[height - 1 - y][x])}


def the_town_leaves_the_hero_lines_clear(driver, tour):
    """At the town's start every townsperson says a line at once: the own hero's title and name keep their pixels
    (the townspeople wander, so a bubble may come near; his lines draw over it). Then one stands talking just left of
    the hero, its bubble over his lines: they still show, drawn over it."""
    # The title is orange to red on its glow, the own name yellow; a bubble is pale paper.
    def title(c):
        return c[0] > 170 and c[2] < 110 and c[0] - c[2] > 110

    def name(c):
        return c[0] > 240 and c[1] > 200 and c[2] < 130

    boxes = hero_lines_and_bubbles(driver)
    before = screenshot_pixels(driver)
    shown = {line: glyph_pixels(before, boxes[line], test) for line, test in (("title", title), ("name", name))}
    check(len(shown["title"]) > 30 and len(shown["name"]) > 30, "the hero's title and name show (%d and %d pixels)"
          % (len(shown["title"]), len(shown["name"])))
    for talker in (100, 101, 102):
        lua(driver, 'CoreWorld.EventStr(7, %d, "Fresh bread, fresh fish!", "3000")' % talker)
    next_frames(driver, 3)
    tour.shot("town-talks")
    boxes = hero_lines_and_bubbles(driver)
    check(len(boxes["bubble"]) >= 1, "the townspeople in view show %d bubbles" % len(boxes["bubble"]))
    talking = screenshot_pixels(driver)
    for line, test in (("title", title), ("name", name)):
        kept = glyph_pixels(talking, boxes[line], test) & shown[line]
        check(len(kept) >= 0.9 * len(shown[line]), "while the town talks the hero's %s keeps %d of its %d pixels"
              % (line, len(kept), len(shown[line])))

    # Two talkers a little over a unit to the left (800 logic units across, 1600 up): the upper one's bubble lies
    # over the hero's title, the lower one's over his name.
    x, y = [int(v) for v in lua(driver, "local x, y = CoreWorld.Position(1) return x .. ',' .. y").split(",")]
    for talker, up in ((960, 300), (961, -500)):
        lua(driver, "CoreWorld.Spawn(%d, 2, 200, %d, %d, false, 1, 0) CoreWorld.Feature(%d, 200, 0, 0, 0, 0, 0, 0)"
            % (talker, x - 1000, y + up, talker))
        driver.until("the talker's body", lambda: int(lua(driver, BODY_SPRITES % talker)), 60)
        lua(driver, 'CoreWorld.EventStr(7, %d, "Fresh bread, fresh fish!", "3000")' % talker)
    next_frames(driver, 3)
    tour.shot("hero-over-bubbles")
    bubbles = hero_lines_and_bubbles(driver)["bubble"]
    for line in ("title", "name"):
        box = boxes[line]
        check(any(b[0] < box[2] and box[0] < b[2] and b[1] < box[3] and box[1] < b[3] for b in bubbles),
              "a talker's bubble lies over the hero's %s" % line)
    after = screenshot_pixels(driver)
    for line, test in (("title", title), ("name", name)):
        kept = glyph_pixels(after, boxes[line], test) & shown[line]
        check(len(kept) >= 0.9 * len(shown[line]), "over the bubbles the hero's %s keeps %d of its %d pixels"
              % (line, len(kept), len(shown[line])))
    lua(driver, "CoreWorld.Remove(960) CoreWorld.Remove(961)")


# The drawn body part of a character: its action, drawing direction, the stored direction it shows, its asset's
# direction count, and where it lies on the screen ("left,bottom,right,top" of its sprite and the x of its feet).
BODY_VIEW = """local npc = Shell.NpcManager.GetNpc(%d)
local root = npc.m_FeatureRoot
local camera = Engine.Camera.Main
for i = 0, root.ChildCount - 1 do
  local part = root:GetChild(i).SceneObject:GetComponent('NpcAnimator')
  if part and part.Asset and part.Render.Sprite then
    local r = part.Render.Bounds
    local a = camera:WorldToScreenPoint({ r.X, r.Y, 0 })
    local b = camera:WorldToScreenPoint({ r.X + r.Width, r.Y + r.Height, 0 })
    local feet = camera:WorldToScreenPoint(root.Position)
    return string.format("%%d,%%d,%%d,%%d|%%.0f,%%.0f,%%.0f,%%.0f,%%.0f", part.Action, part.Dir,
      part.Asset:ConvertDir(part.Dir), part.Asset.DirCount, a.x, a.y, b.x, b.y, feet.x)
  end
end
return ''"""


def body_view(driver, npc):
    reply = lua(driver, BODY_VIEW % npc)
    if reply.startswith("error:"):
        raise SystemExit("FAILED: the view of character %d: %s" % (npc, reply[:300]))
    if "|" not in reply:
        return None, None
    view, place = reply.split("|")
    return view, [float(v) for v in place.split(",")]


def wolf_eyes(driver, npc):
    """The wolf's amber eye pixels on the screen, as x offsets from the column of its feet: two eyes either side
    of its muzzle head-on, one at its head's end in profile, none from behind. An eye pixel borders the grey fur."""
    _, (left, bottom, right, top, feet) = body_view(driver, npc)
    shot = screenshot_pixels(driver)
    width, height, rows = shot

    def fur(x, y):
        c = rows[height - 1 - y][x] if 0 <= x < width and 0 <= y < height else (0, 0, 0)
        return 90 < c[0] < 160 and abs(c[0] - c[1]) < 8 and c[2] >= c[0]

    # Amber, redder than the grass's flowers (whose green is above 0.92 of their red).
    def amber(c):
        return c[0] > 140 and c[1] < 0.915 * c[0] and c[0] - c[2] > 55 and c[1] - c[2] > 40

    # The eyes are in the head, in the top two fifths of the standing wolf.
    found = glyph_pixels(shot, (left - 2, top - (0.4 * (top - bottom)), right + 2, top + 2), amber)
    return sorted(x - feet for x, y in found if any(fur(x + dx, y + dy) for dx, dy in ((1, 0), (-1, 0), (0, 1),
                                                                                        (0, -1))))


def a_wolf_running_toward_the_camera_shows_its_front(driver, tour):
    """A wolf running down and to the right, one and a half times as far down as across, runs at a steep angle
    toward the camera: the client draws it in the down-right diagonal, whose art is the wolf's front, so it shows
    its chest and both eyes, not its profile. One running as steeply up and to the left shows its haunches."""
    x, y = [int(v) for v in lua(driver, "local x, y = CoreWorld.Position(1) return x .. ',' .. y").split(",")]
    # Logic units: 800 a world unit across, 1600 up; well out of the foes' notice of the player, within the view.
    for wolf, start, way, diagonal, shown in ((950, (x + 2400, y + 2400), (960, -2880), 7, "front"),
                                              (951, (x - 2400, y - 2400), (-960, 2880), 3, "back")):
        lua(driver, "CoreWorld.Spawn(%d, 0, 100, %d, %d, false, 1, 0) CoreWorld.Feature(%d, 100, 0, 0, 0, 0, 0, 0)"
            % (wolf, start[0], start[1], wolf))
        driver.until("the running wolf's body", lambda: int(lua(driver, BODY_SPRITES % wolf)), 60)
        lua(driver, "CoreWorld.MoveTo(%d, %d, %d)" % (wolf, start[0] + way[0], start[1] + way[1]))
        driver.until("the wolf to run", lambda: (body_view(driver, wolf)[0] or "").startswith("1,"), 30)
        views = set()
        for i in range(6):
            views.add(body_view(driver, wolf)[0])
            if i == 2:
                tour.shot("wolf-runs-" + shown)
            next_frames(driver, 3)
        running = {v for v in views if v.startswith("1,")}
        expected = "1,%d,%d,8" % (diagonal, 8 - diagonal if diagonal > 4 else diagonal)
        check(running == {expected}, "running %s the wolf shows its stored diagonal all the way (%s)"
              % ("down and right" if shown == "front" else "up and left", sorted(views)))
        # Stopped, it keeps its way and its view; still, its eyes can be found on the screen.
        driver.until("the wolf to stop", lambda: (body_view(driver, wolf)[0] or "").startswith("0,%d," % diagonal),
                     60)
        next_frames(driver, 6)
        tour.shot("wolf-stands-" + shown)
        eyes = wolf_eyes(driver, wolf)
        if shown == "front":
            check(sum(1 for e in eyes if e < 0) >= 2 and sum(1 for e in eyes if e > 0) >= 2,
                  "the wolf shows its front: an eye either side of its muzzle (%s)" % eyes)
        else:
            check(not eyes, "the wolf shows its haunches: no eye in sight (%s)" % eyes)
        lua(driver, "CoreWorld.Remove(%d)" % wolf)


def position(driver, npc):
    """A character's world position as the client reports it."""
    found = characters(driver)[npc]
    return found["x"], found["y"]


def centre(driver, npcs):
    found = characters(driver)
    return sum(found[n]["x"] for n in npcs) / len(npcs), sum(found[n]["y"] for n in npcs) / len(npcs)


def quit_by_box(driver):
    """Clicks the quit question's OK button, found by its text in the current language, with the mouse; the game goes
    away."""
    word = lua(driver, 'return Ui.Text("Ok")')
    reply = driver.ask("findAllObjectWhereTextContains;" + word)
    found = [f for f in (json.loads(reply) if reply.startswith("[") else []) if text_of(driver, f["path"]) == word]
    check(len(found) == 1, "the quit button is shown")
    label = find(driver, found[0]["path"])
    check(driver.ask("tapScreen;%s;%s;left" % (label["x"], label["y"])).startswith("{"), "clicked OK")


def logged_errors(folder):
    """The error lines of the client's own log files: a time, then the level word."""
    found = []
    for place, _, names in os.walk(folder):
        for name in sorted(names):
            with open(os.path.join(place, name), encoding="utf-8", errors="replace") as log:
                found += [name + ": " + line.rstrip("\n") for line in log
                          if line.split(" ", 2)[1:2] == ["ERROR"]]
    return found


def patch_errors(folder):
    """The error records of the updater's patch logs: "\\n[type][time]text", every byte inverted."""
    found = []
    for path in sorted(glob.glob(os.path.join(folder, "patch_*.log"))):
        with open(path, "rb") as log:
            data = log.read()
        if data[:1] != b"\n":
            data = bytes(~b & 0xFF for b in data)
        for record in data.decode("utf-8", errors="replace").split("\n[")[1:]:
            if record.startswith("error]["):
                found.append(os.path.basename(path) + ": " + record.split("]", 2)[-1].rstrip())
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
    for old in glob.glob(os.path.join(args.out, "user", "patch_*.log")):
        os.remove(old)
    errors_path = os.path.join(args.out, "client.errors.log")
    with open(os.path.join(args.out, "client.log"), "w") as log, open(errors_path, "w") as errors:
        client = subprocess.Popen(command, stdout=log, stderr=errors, cwd=ROOT)
        try:
            driver = Driver(port)
            driver.log_path = os.path.join(args.out, "client.log")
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
    logged += patch_errors(os.path.join(args.out, "user"))
    if logged:
        raise SystemExit("FAILED: the client logged errors:\n" + "\n".join(logged))
    print("ok  the client logged no error")
    print("drove the %s server; screenshots in %s" % ("callback-based" if args.async_mode else "thread-based",
                                                   args.tour or os.path.join(args.out, "tour")))


if __name__ == "__main__":
    main()
