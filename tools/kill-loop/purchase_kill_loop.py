#!/usr/bin/env python3
"""Kill loop for the stored purse: starts the real game headless with --purchase-soak, SIGKILLs it at a random
moment while it buys and rewards in a loop, and checks the stored state after every kill.

The state is consistent when
    coins == start + Analytics.AllCoins - prices of every bike and map owned now
and every reward the game reported as done is counted in Analytics.AllCoins. Not run by the tests (it takes
minutes); run it by hand:

    dotnet build src/Redline.Desktop -c Release
    python3 tools/kill-loop/purchase_kill_loop.py --kills 400 --workers 2
"""
import argparse
import glob
import json
import os
import random
import signal
import subprocess
import sys
import tempfile
import threading
import time

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
MAPS_FILE = os.path.join(ROOT, "src/Redline.Game/content/Resources/DefaultConfigs/RaceMaps/endless_race_maps.json")
START_COINS = 100000
REWARD = 250


def map_prices():
    path = MAPS_FILE if os.path.exists(MAPS_FILE) else MAPS_FILE[:-5]
    with open(path, encoding="utf-8") as f:
        maps = json.load(f)["raceMaps"]
    return {m["road_id"]: m["coins_to_unblock"] for m in maps if m["coins_to_unblock"] > 0}


def fresh(folder):
    for name in os.listdir(folder):
        os.remove(os.path.join(folder, name))
    with open(os.path.join(folder, "prefs.json"), "w", encoding="utf-8") as f:
        json.dump({"MainPlayer.Coins": {"int": START_COINS}}, f)


def check(folder, prices, rewards_reported):
    """Returns None when the stored state is consistent, else what is wrong."""
    broken = glob.glob(os.path.join(folder, "prefs.json.corrupt-*"))
    if broken:
        return "damaged settings file kept aside: " + ", ".join(os.path.basename(b) for b in broken)
    try:
        with open(os.path.join(folder, "prefs.json"), encoding="utf-8") as f:
            prefs = json.load(f)
    except (OSError, ValueError) as e:
        return "settings file unreadable: %s" % e

    def value(key, default=0):
        entry = prefs.get(key)
        return next(iter(entry.values())) if isinstance(entry, dict) and entry else default

    coins = value("MainPlayer.Coins")
    earned = value("Analytics.AllCoins")
    refunded = value("Soak.Refunded")
    spent = 0
    bikes_text = value("Garage.Bikes", "")
    if bikes_text:
        for bike in json.loads(bikes_text)["garageBikes"]:
            if not bike["isLocked"]:
                spent += bike["cost"]
    for road, price in prices.items():
        if road in prefs:
            spent += price
    # A sell-back refunds exactly what was paid, so only what is owned now counts against the purse.
    expected = START_COINS + earned - spent
    if coins != expected:
        return "coins %d, expected %d (earned %d, refunded %d, spent %d)" % (coins, expected, earned, refunded, spent)
    if earned < REWARD * rewards_reported:
        return "rewards lost: %d reported, %d coins counted" % (rewards_reported, earned)
    return None


def worker(index, args, prices, totals, lock):
    folder = tempfile.mkdtemp(prefix="redline-kill-%d-" % index)
    fresh(folder)
    rewards_reported = 0
    rng = random.Random(args.seed + index)
    while True:
        with lock:
            if totals["kills"] >= args.kills:
                break
            totals["kills"] += 1
        proc = subprocess.Popen(
            ["dotnet", args.game, "--headless", "--purchase-soak", "--data-dir", folder],
            stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True, cwd=ROOT)
        line = proc.stdout.readline()
        while line and "Soak: started" not in line:
            line = proc.stdout.readline()
        time.sleep(rng.uniform(0.0, args.window))
        try:
            os.kill(proc.pid, signal.SIGKILL)
        except ProcessLookupError:
            pass
        rest = proc.stdout.read()
        proc.wait()
        bought = rest.count("Soak: bought")
        rewarded = rest.count("Soak: reward")
        rewards_reported += rewarded
        problem = check(folder, prices, rewards_reported)
        with lock:
            totals["purchases"] += bought
            totals["rewards"] += rewarded
            totals["sellbacks"] += rest.count("Soak: sold back")
            if problem:
                totals["losses"] += 1
                totals["examples"].append(problem)
        if problem:
            fresh(folder)
            rewards_reported = 0
    subprocess.run(["rm", "-rf", folder], check=False)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--kills", type=int, default=400)
    parser.add_argument("--workers", type=int, default=2)
    parser.add_argument("--window", type=float, default=0.5, help="seconds after the soak starts within which to kill")
    parser.add_argument("--seed", type=int, default=16)
    parser.add_argument("--game", default=os.path.join(ROOT, "src/Redline.Desktop/bin/Release/net10.0/Redline.Desktop.dll"))
    args = parser.parse_args()
    prices = map_prices()
    totals = {"kills": 0, "purchases": 0, "rewards": 0, "sellbacks": 0, "losses": 0, "examples": []}
    lock = threading.Lock()
    threads = [threading.Thread(target=worker, args=(i, args, prices, totals, lock)) for i in range(args.workers)]
    started = time.time()
    for t in threads:
        t.start()
    for t in threads:
        t.join()
    print("kills %d, purchases %d, rewards %d, sell-backs %d, kills that lost or broke something %d (%.0f s)" % (
        totals["kills"], totals["purchases"], totals["rewards"], totals["sellbacks"], totals["losses"], time.time() - started))
    for example in totals["examples"][:5]:
        print("  e.g. " + example)
    return 1 if totals["losses"] else 0


if __name__ == "__main__":
    sys.exit(main())
