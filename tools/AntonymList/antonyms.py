#!/usr/bin/env python3
"""Writes the dragon game's word file from WordNet (Debian's wordnet-base).

Each line is "word,antonym,lure,lure[,lure[,lure]]", common words first. A pair is two lemmas that WordNet marks
as direct antonyms; how common it is comes from the sense-tagged counts (cntlist.rev) of its rarer lemma. Lures
are near words of the dragon's word (its synonyms and the words WordNet calls similar or related to it): tempting,
never opposite. The file is kept unambiguous on screen: every lemma belongs to one pair at most, no pair's lemma
is a near word of an earlier pair's, and no lure is a near word of any pair, so a word shown beside another
question is never an almost-right answer there.

Deterministic: the same WordNet gives the same file. Run from the repository root:

    python3 tools/AntonymList/antonyms.py
"""
import os
import re
import sys
from collections import defaultdict

WORDNET = os.environ.get("WORDNET_DIR", "/usr/share/wordnet")
OUT_DIR = "assets/games/ZuzivadeVorezud"
POS = {"adj": "a", "verb": "v", "noun": "n", "adv": "r"}
WORD = re.compile(r"^[a-z]{3,10}$")
# Pairs that differ only by a negating prefix are too easy to guess and crowd the list.
PREFIXES = ("un", "in", "im", "il", "ir", "non", "dis", "de", "a", "ab", "an", "mis", "anti", "counter", "ex", "post", "pre")
MIN_COUNT = 1           # sense-tagged uses of the rarer lemma
MAX_LINES = 720
# Words the game should not show however WordNet files them.
BLOCKED = {
    "sex", "sexy", "sexual", "asexual", "gay", "straight", "fat", "thin", "ugly", "dead", "alive", "kill", "die",
    "drunk", "sober", "black", "white", "male", "female", "man", "woman", "boy", "girl", "husband", "wife",
    "god", "devil", "heaven", "hell", "war", "stupid", "dumb", "fool", "idiot", "virgin", "damn", "bloody",
    "bastard", "retarded", "suicide", "murder", "rape", "gun", "drug", "nazi", "pagan", "infidel",
}


def variant(a, b):
    """British and American spellings, or a plural: one word."""
    return a.replace("s", "z") == b.replace("s", "z") or a + "s" == b or b + "s" == a


def read_counts():
    counts = defaultdict(int)
    with open(os.path.join(WORDNET, "cntlist.rev"), encoding="latin-1") as f:
        for line in f:
            key, _, n = line.split()
            counts[key.split("%")[0].lower()] += int(n)
    return counts


def clean(lemma):
    return re.sub(r"\([a-z]+\)$", "", lemma).lower()


def read_synsets():
    """synset id → (pos, [lemmas], [(symbol, target id, source word no., target word no.)])"""
    synsets = {}
    for name, pos in POS.items():
        with open(os.path.join(WORDNET, "data." + name), encoding="latin-1") as f:
            for line in f:
                if line.startswith("  "):
                    continue
                head = line.split(" | ")[0].split()
                offset, ss_type = head[0], head[2]
                w_cnt = int(head[3], 16)
                lemmas = [clean(head[4 + 2 * i]) for i in range(w_cnt)]
                i = 4 + 2 * w_cnt
                p_cnt = int(head[i])
                pointers = []
                for k in range(p_cnt):
                    sym, target, tpos, st = head[i + 1 + 4 * k: i + 5 + 4 * k]
                    tkey = (target, "a" if tpos == "s" else tpos)
                    pointers.append((sym, tkey, int(st[:2], 16), int(st[2:], 16)))
                synsets[(offset, pos)] = (ss_type, lemmas, pointers)
    return synsets


def write_licence():
    """The word file is made from WordNet, whose licence asks for its notice beside every copy."""
    with open("/usr/share/doc/wordnet-base/copyright", encoding="utf-8") as f:
        text = f.read()
    block = text.split("License: WordNet3.0", 1)[1].split("\nFiles:", 1)[0]
    notice = "\n".join("" if l.strip() == "." else l[1:] for l in block.strip("\n").splitlines())
    with open(os.path.join(OUT_DIR, "words-LICENSE.txt"), "w", encoding="utf-8", newline="\n") as f:
        f.write("words.txt is drawn from WordNet 3.0 (antonym pairs, near words and sense-tagged counts)\n"
                "by tools/AntonymList/antonyms.py. WordNet's licence:\n\n" + notice.rstrip() + "\n")


def main():
    counts = read_counts()
    synsets = read_synsets()

    def members(key):
        return synsets[key][1] if key in synsets else []

    def linked(key, symbols):
        return [t for sym, t, src, _ in synsets[key][2] if sym in symbols and src == 0 and t in synsets]

    def cluster(key):
        """The sense and the senses WordNet calls similar to it or grouped with it."""
        words = set(members(key))
        for t in linked(key, ("&", "$")):
            words.update(members(t))
        return words

    def lure_words(key, opposite_key):
        """Near words of a sense: its cluster, the senses it refers to, its broader sense and that one's other kinds."""
        words = cluster(key) | {w for t in linked(key, ("^",)) for w in members(t)}
        pos = key[1]
        if pos in ("n", "v"):
            for parent in linked(key, ("@",)):
                words.update(members(parent))
                if pos == "n":
                    for sister in linked(parent, ("~",)):
                        if sister != opposite_key:
                            words.update(members(sister))
        return words - cluster(opposite_key)

    # Every sense of a lemma, for the words it shares a meaning or a root with in its other senses.
    lemma_senses = defaultdict(list)
    for key, (_, lemmas, _) in synsets.items():
        for lemma in lemmas:
            lemma_senses[lemma].append(key)

    def related_words(lemma):
        words = set()
        for key in lemma_senses[lemma]:
            lemmas = members(key)
            words.update(lemmas)
            for sym, t, src, dst in synsets[key][2]:
                if sym in ("+", "\\", "&") and t in synsets and (src == 0 or lemmas[src - 1] == lemma):
                    words.update(members(t) if src == 0 else [synsets[t][1][dst - 1]])
        return words

    senses = defaultdict(list)   # lemma → [(its synset, the opposite lemma, that one's synset)]
    antonyms = defaultdict(set)
    for key, (_, lemmas, pointers) in synsets.items():
        for sym, target, src, dst in pointers:
            if sym == "!" and src and dst and target in synsets:
                w, a = lemmas[src - 1], synsets[target][1][dst - 1]
                antonyms[w].add(a)
                senses[w].append((key, a, target))

    def usable(w):
        return WORD.match(w) and w not in BLOCKED and counts[w] >= MIN_COUNT

    def prefixed(a, b):
        return any(b == p + a or a == p + b for p in PREFIXES)

    pairs = {}
    for w, found in senses.items():
        for key, a, target in found:
            if w == a or not usable(w) or not usable(a):
                continue
            pairs.setdefault((w, a), (min(counts[w], counts[a]), key, target))
    ordered = sorted(pairs, key=lambda k: (-pairs[k][0], min(k), k))

    taken, lines, crowded = set(), [], set()
    for w, a in ordered:
        if {w, a} & (taken | crowded):
            continue
        _, key, target = pairs[(w, a)]
        def fit(words):
            found = [x for x in words - cluster(target)
                     if WORD.match(x) and x not in BLOCKED and x not in (w, a) and x not in antonyms[w]
                     and x not in taken and not prefixed(x, a) and not prefixed(x, w)]
            return sorted(found, key=lambda x: (-counts[x], x))
        lures = fit(lure_words(key, target))
        # Too few near words in this sense: the words of its other senses and its own root.
        lures += [x for x in fit(related_words(w)) if x not in lures]
        # Spelling variants count once, and a lure nobody uses only fills a gap.
        lures = [x for i, x in enumerate(lures) if not any(variant(x, y) for y in lures[:i])]
        lures = [x for x in lures if counts[x] > 0] + [x for x in lures if counts[x] == 0]
        if len(lures) < 2:
            continue
        lines.append((w, a, lures[:6]))
        # A lemma of a pair, and every opposite it has, shows nowhere else in the file.
        taken.update({w, a} | antonyms[w] | antonyms[a])
        crowded.update(cluster(key) | cluster(target))
        if len(lines) >= MAX_LINES:
            break

    # No lure may be a pair's lemma or one of their opposites, or sit in an opposite's cluster.
    final = []
    for w, a, lures in lines:
        _, key, target = pairs[(w, a)]
        kept = [x for x in lures if x not in taken and x not in cluster(target)][:4]
        if len(kept) >= 2:
            final.append((w, a, kept))

    os.makedirs(OUT_DIR, exist_ok=True)
    with open(os.path.join(OUT_DIR, "words.txt"), "w", encoding="utf-8", newline="\n") as f:
        for w, a, lures in final:
            f.write(",".join([w, a] + lures) + "\n")
    write_licence()
    print(f"{len(final)} lines written to {OUT_DIR}/words.txt", file=sys.stderr)


if __name__ == "__main__":
    main()
