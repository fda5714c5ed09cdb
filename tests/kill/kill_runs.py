#!/usr/bin/env python3
"""
Kills the real game at random moments and checks that nothing it had stored is lost.

Each run plays the green-tea order from a fresh data folder (`--autoplay GreenTea`): the autoplayer buys
the kettle (500) and the cup (100), cooks, delivers, and the results screen counts the pay up. The game's
console (--verbose) says when a purchase is pressed and when the order is delivered; the run is killed
(SIGKILL, no chance to save) a random moment after one of them. Then the files left in the data folder are
read as the next start would read them, and these must hold:

  purchases:  cash on disk + the cost of every utensil owned on disk >= 3500 (no cash paid for a utensil
              the save file does not own); both files read whole.
  results:    the order is stored all or nothing: the level and order number moved on together with the
              cash raised by price and tip, the fame and the day count (3032 cash, 2 fame, level 1,
              order 2, one recipe of the day) -- or none of it (level 0, order 1, no fame).

Usage: tests/kill/kill_runs.py [--kills N] [--build]   (N kills in each of the two windows, default 100)
Prints one line per window: kills, states checked, states that lost something, and exits 1 if any did.
"""
import argparse, json, os, random, shutil, signal, subprocess, sys, tempfile, time

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
DLL = os.path.join(ROOT, "src", "Desktop", "bin", "Release", "net10.0", "Kitchen.Desktop.dll")
COST = {38: 500, 1: 100}            # the kettle and the cup, by utensil type
FIRST_CASH = 3500


def read_json(path):
    if not os.path.exists(path):
        return None
    with open(path, "rb") as f:
        return json.loads(f.read().decode("utf-8"))


def state(folder):
    """What the next start would read: cash, fame, level, order number, recipes of the day, owned utensils."""
    prefs = read_json(os.path.join(folder, "prefs.json")) or {}
    ints = prefs.get("ints", {})
    save = read_json(os.path.join(folder, "SavedData")) or {"UtensilsData_SaveStructure": []}
    owned = {e["_type"] for e in save["UtensilsData_SaveStructure"] if e.get("BoughtStatus")}
    damaged = [n for n in os.listdir(folder) if ".bad-" in n]
    return {
        "cash": ints.get("TotalCash_Pref", FIRST_CASH), "fame": ints.get("TotalFame_Pref", 0),
        "level": ints.get("Level_Id_String_Pref", 0), "order": ints.get("Order_Number", 0),
        "day_recipes": ints.get("RecipesInADay_Pref", 0), "owned": owned, "damaged": damaged,
    }


def purchase_ok(s):
    paid_for_owned = sum(COST[t] for t in s["owned"] if t in COST)
    charges = 80 if {38, 1} <= s["owned"] else 0
    # Cash may be lower than 3500 minus the owned utensils only by the ingredients (charged once both are owned)
    # or raised by the payout; never by a utensil the save file does not own.
    return s["cash"] + paid_for_owned + charges >= FIRST_CASH and not s["damaged"]


def results_ok(s):
    after = (s["level"], s["order"], s["cash"], s["fame"], s["day_recipes"]) == (1, 2, 3032, 2, 1)
    before = s["level"] == 0 and s["order"] <= 1 and s["fame"] == 0 and s["day_recipes"] == 0
    return (after or before) and purchase_ok(s)


def one_kill(trigger, max_delay):
    folder = tempfile.mkdtemp(prefix="kitchen-kill-")
    try:
        p = subprocess.Popen(["dotnet", DLL, "--headless", "--verbose", "--autoplay", "GreenTea", "--data-dir", folder],
                             stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True, bufsize=1)
        seen = 0
        wanted = random.choice([1, 2]) if trigger == "_Giftbox_Opened" else 1
        killed = False
        deadline = time.time() + 60
        for line in p.stderr:
            if trigger in line:
                seen += 1
                if seen == wanted:
                    time.sleep(random.uniform(0, max_delay))
                    p.send_signal(signal.SIGKILL)
                    killed = True
                    break
            if time.time() > deadline:
                break
        if not killed:
            p.kill()
        p.wait()
        return killed, state(folder)
    finally:
        shutil.rmtree(folder, ignore_errors=True)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--kills", type=int, default=100)
    ap.add_argument("--build", action="store_true")
    ap.add_argument("--seed", type=int, default=None)
    ap.add_argument("--only", choices=["purchases", "results"], default=None)
    ap.add_argument("--dll", default=None, help="another build of the game to kill (to see what an older one loses)")
    a = ap.parse_args()
    random.seed(a.seed)
    global DLL
    if a.dll:
        DLL = a.dll
    if a.build or not os.path.exists(DLL):
        subprocess.run(["dotnet", "build", "-c", "Release", os.path.join(ROOT, "src", "Desktop")], check=True, stdout=subprocess.DEVNULL)
    failed = False
    # During purchases: killed up to 40 ms after a card is pressed (the save file and the cash are written then).
    # Around the results: up to 0.8 s after the tea is ready, which spans the last steps, the delivery and the
    # results screen (the headless game runs some twenty times faster than the clock).
    windows = (("purchases", "_Giftbox_Opened", 0.04, purchase_ok, 1),
               ("results", "R1_GreenTea_Ready", 0.8, results_ok, 2))
    for name, trigger, delay, ok, checks in windows:
        if a.only and name != a.only:
            continue
        kills = checked = lost = 0
        outcomes = {}
        for _ in range(a.kills):
            killed, s = one_kill(trigger, delay)
            if not killed:
                continue
            kills += 1
            checked += checks
            key = (s["cash"], s["level"], s["order"], tuple(sorted(s["owned"])))
            outcomes[key] = outcomes.get(key, 0) + 1
            if not ok(s):
                lost += 1
                print(f"  LOST in {name}: {s}", flush=True)
        failed |= lost > 0 or kills < a.kills
        print(f"{name}: {kills} kills, {checked} invariants checked on the states left, {lost} lost; states seen "
              + ", ".join(f"cash {c} level {l} order {o} owned {list(w)} x{n}" for (c, l, o, w), n in sorted(outcomes.items())), flush=True)
    sys.exit(1 if failed else 0)


if __name__ == "__main__":
    main()
