"""Scrambles JSON as the game's stores do: each ASCII byte followed by a random byte below 128, all in Base64."""
import base64
import random
import sys

text = sys.stdin.read().replace("HOST", sys.argv[1])
rng = random.Random(1)
mixed = bytearray()
for byte in text.encode("ascii"):
    mixed += bytes([byte, rng.randrange(128)])
sys.stdout.write(base64.b64encode(bytes(mixed)).decode("ascii"))
