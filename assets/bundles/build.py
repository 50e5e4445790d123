#!/usr/bin/env python3
"""Builds the panels bundle and its manifest from source/panels (fixed timestamps, so the bytes only change with the content)."""
import hashlib, os, zipfile

here = os.path.dirname(os.path.abspath(__file__))
source = os.path.join(here, "source", "panels")
target = os.path.join(here, "Android", "panels")
os.makedirs(os.path.dirname(target), exist_ok=True)
with zipfile.ZipFile(target, "w", zipfile.ZIP_DEFLATED) as z:
    for name in sorted(os.listdir(source)):
        info = zipfile.ZipInfo(name, date_time=(2026, 1, 1, 0, 0, 0))
        info.compress_type = zipfile.ZIP_DEFLATED
        with open(os.path.join(source, name), "rb") as f:
            z.writestr(info, f.read())
with open(target, "rb") as f:
    digest = hashlib.sha256(f.read()).hexdigest()[:32]
with open(target + ".manifest", "w") as f:
    f.write(digest + "\n")
print(digest)
