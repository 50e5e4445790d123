#!/usr/bin/env python3
"""Writes the word file of the definition-bubbles game from the WordNet database of Debian's
wordnet-base package (/usr/share/wordnet): assets/games/ReredaZidado/words.txt and its licence
notice beside it.

Each line is "word,type,definition". A word is a plain lower-case English word; its type is noun,
verb, adjective or adverb; its definition is the gloss of its most frequent sense, cut to its
first clause. The words are ranked by how often they were met in WordNet's sense-tagged texts
(cntlist.rev), picked over the whole range from everyday to rare, and the four types are merged
so that every stretch of the file holds each type in the same share.

A word is kept only when
- its most frequent sense clearly leads (it carries at least half of the word's tagged uses),
- its definition is 14 to 78 characters long and names neither the word nor a form of it,
- no other word kept of its type has a sense with that meaning (same synset, or for adjectives a
  synset listed as similar), so the definition fits no wrong word the game may show beside it,
- and no two kept words of a type share a definition.

The script is deterministic: run it from the repository root and compare with the committed file.
    python3 tools/ReredaZidadoWords/words.py [--wordnet /usr/share/wordnet]
"""
import argparse
import os
import re
import shutil
from collections import defaultdict

TYPES = [("noun", "n", "noun", 230), ("verb", "v", "verb", 150), ("adjective", "a", "adj", 150), ("adverb", "r", "adv", 70)]
SS_TYPE = {"1": "n", "2": "v", "3": "a", "4": "r", "5": "a"}
MIN_DEF, MAX_DEF = 14, 78
SPREAD = 1.4
OUT = "assets/games/ReredaZidado/words.txt"
LICENCE = "assets/games/ReredaZidado/WORDNET-LICENSE.txt"

# Words a brain-training game should not ask or offer, and words WordNet ranks high for their use in
# grammar or in old texts rather than as vocabulary.
SKIP = set("""
    sex sexy kill killer gun drug drugs die death dead suicide murder rape slave god lord hell damn
    negro jew christ bible church pope sin nazi bomb war weapon whore bitch bastard ass arse fuck
    shit piss crap penis vagina breast nude naked drunk beer wine whisky booze cigarette tobacco
    ca non thus hence also very too so such just then there here only even still yet again ever
    one two three four five six seven eight nine ten first second third last other same own
    get got make do be have go say said come take use see know let put set give
    thing things way ways something anything nothing everything everyone someone
    sexual sexually bowel bowels diarrhoea diarrhea urine feces excrement toilet jackass idiot stupid
    fool moron erotic lust genital genitals prostitute whip torture corpse drunken
    offensive obscene obscenities obscenity profanities profanity vulgar derogatory disparaging slur slang
    ethnic racial slavery slave curse swear expletive expletives informally holocaust firearm firearms vomiting
    prostitutes brothel atheistic ungodly doped
    thiouracil sinusoid globulin beryllium analeptic edentulous whiteface drygoods cavalryman thyroid cable
    bushel loon goner bovine polynomial aerosol tactual reticulate ionized
    not more most much many less least few lot very
    wa wo ex de la le el les al ie eg etc vs
    """.split())


def words_of(line):
    """The lemmas, the pointers and the gloss of one line of a data file."""
    head, _, gloss = line.partition("|")
    f = head.split()
    offset, ss = f[0], f[2]
    n = int(f[3], 16)
    lemmas = [re.sub(r"\(.*\)$", "", f[4 + 2 * i]) for i in range(n)]
    i = 4 + 2 * n
    p = int(f[i])
    ptrs = [(f[i + 1 + 4 * k], f[i + 2 + 4 * k]) for k in range(p)]
    return offset, ss, lemmas, ptrs, gloss.strip()


def first_clause(gloss):
    """The gloss without its examples, parentheses and later clauses."""
    text = gloss.split('"')[0]
    text = re.sub(r"\([^)]*\)", "", text)
    text = text.replace("`", "").replace("'", "'")
    text = text.split(";")[0]
    text = re.sub(r"\s+", " ", text).strip(" ,;:")
    return text


def names_itself(word, definition):
    """The definition holds the word or a word of its family (the same first four letters, or the word's start)."""
    stem = word[:4]
    for token in re.findall(r"[a-z]+", definition.lower()):
        if token.startswith(stem) or (len(token) >= 3 and word.startswith(token) and len(token) >= len(word) - 2):
            return True
    return False


# Glosses that describe a word's grammar rather than a meaning.
GRAMMAR = re.compile(r"^(used |a quantifier|primarily|negation|an intensifier|in the historical|comparative|superlative"
                     r"|temporal sense|at an earlier place|the smallest whole number)")


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--wordnet", default="/usr/share/wordnet")
    args = ap.parse_args()
    wn = args.wordnet

    counts = defaultdict(int)          # (lemma, pos) -> tagged uses
    for line in open(os.path.join(wn, "cntlist.rev"), encoding="latin-1"):
        key, _, tags = line.split()
        lemma, _, rest = key.partition("%")
        counts[(lemma, SS_TYPE[rest[0]])] += int(tags)

    picked_by_type = {}
    for type_name, pos, file_suffix, wanted in TYPES:
        synsets = {}
        for line in open(os.path.join(wn, "data." + file_suffix), encoding="latin-1"):
            if line.startswith("  "):
                continue
            offset, ss, lemmas, ptrs, gloss = words_of(line)
            similar = {o for sym, o in ptrs if sym == "&"}
            synsets[offset] = (lemmas, gloss, similar)
        senses = {}                     # lemma -> synset offsets, most frequent first
        for line in open(os.path.join(wn, "index." + file_suffix), encoding="latin-1"):
            if line.startswith("  "):
                continue
            f = line.split()
            lemma, p_cnt = f[0], int(f[3])
            sense_cnt = int(f[4 + p_cnt])
            senses[lemma] = f[6 + p_cnt: 6 + p_cnt + sense_cnt]
        first_sense_uses = defaultdict(int)
        for line in open(os.path.join(wn, "cntlist.rev"), encoding="latin-1"):
            key, number, tags = line.split()
            lemma, _, rest = key.partition("%")
            if SS_TYPE[rest[0]] == pos and number == "1":
                first_sense_uses[lemma] += int(tags)

        candidates = []
        for lemma, offsets in senses.items():
            if not re.fullmatch(r"[a-z]{3,11}", lemma) or lemma in SKIP:
                continue
            uses = counts[(lemma, pos)]
            if uses < 1 or first_sense_uses[lemma] * 2 < uses:
                continue
            if pos == "n" and lemma.endswith("s") and lemma[:-1] in senses:
                continue  # a plural with a meaning of its own ("hands": guardianship)
            lemmas, gloss, _ = synsets[offsets[0]]
            if lemma not in lemmas:
                continue  # a name: the synset spells it with a capital
            definition = first_clause(gloss)
            if GRAMMAR.match(definition) or len(definition.split()) < 3:
                continue
            if not (MIN_DEF <= len(definition) <= MAX_DEF) or "," in definition[:1]:
                continue
            if names_itself(lemma, definition) or any(w in SKIP for w in re.findall(r"[a-z]+", definition)):
                continue
            candidates.append((uses, lemma, offsets, definition))
        candidates.sort(key=lambda c: (-c[0], c[1]))

        def meanings(offsets):
            out = set(offsets)
            for o in offsets:
                out |= synsets[o][2]
            return out

        # Spread the picks over the ranks: dense among everyday words, then wider steps toward rare ones.
        kept, kept_own, kept_any, kept_definitions = [], set(), set(), set()
        total = len(candidates)
        i = 0
        while i < total and len(kept) < wanted:
            uses, lemma, offsets, definition = candidates[i]
            own, anywhere = meanings(offsets[:1]), meanings(offsets)
            # A kept word with a sense of this meaning would fit this definition, and this word would fit a kept one.
            if own & kept_any or anywhere & kept_own or definition in kept_definitions:
                i += 1
                continue
            kept.append((lemma, definition))
            kept_own |= own
            kept_any |= anywhere
            kept_definitions.add(definition)
            i += max(1, round(SPREAD * len(kept) / wanted * total / wanted))
        picked_by_type[type_name] = kept
        print(f"{type_name}: {len(kept)} of {total} candidates, rarest kept rank {i}")

    # Merge the types by their rank fraction, so each stretch of the file holds every type.
    rows = []
    for type_name, kept in picked_by_type.items():
        for rank, (lemma, definition) in enumerate(kept):
            rows.append(((rank + 0.5) / len(kept), type_name, lemma, definition))
    rows.sort(key=lambda r: (r[0], r[1]))
    with open(OUT, "w", encoding="utf-8", newline="\n") as out:
        for _, type_name, lemma, definition in rows:
            out.write(f"{lemma},{type_name},{definition}\n")
    with open(LICENCE, "w", encoding="utf-8", newline="\n") as out:
        out.write("The words and definitions of words.txt were drawn from WordNet 3.0 (the Debian package\n"
                  "wordnet-base) by tools/ReredaZidadoWords/words.py: each word is a WordNet lemma and each\n"
                  "definition is the first clause of the gloss of its most frequent sense.\n\n")
        out.write(open(os.path.join(wn, "..", "doc", "wordnet-base", "copyright"), encoding="utf-8").read()
                  if os.path.exists("/usr/share/doc/wordnet-base/copyright") else "")
    print(f"{len(rows)} lines written to {OUT}")


if __name__ == "__main__":
    main()
