#!/usr/bin/env python3
"""Writes the word list of the letter-slots game, assets/games/LetterGetter/words.txt, and its licence notice.

Source: the word lists of Debian's `scowl` package (apt-get install scowl), sizes 10, 20 and 35 of the
"english" and "american" lists: the common words only. Kept: words of 4 to 6 letters A-Z written in lower case
(so no proper nouns, which SCOWL writes capitalised, and no abbreviations or contractions, which live in lists
of their own). Left out: the block list below (offensive and crude words with their plurals and verb forms,
archaic and dialect forms, bare letter names and fragments a player would not accept as a word). Written upper
case, one word a line, by length and then alphabetically, so the output is the same on every run.

Run from the repository root:  python3 tools/LetterGetterWords/words.py
"""
import os
import re
import shutil
import sys

SOURCE = "/usr/share/dict/scowl"
SIZES = (10, 20, 35)
LISTS = ("english-words", "american-words")
OUT = "assets/games/LetterGetter/words.txt"
LICENCE = "assets/games/LetterGetter/SCOWL-LICENSE.txt"
MIN_PER_LENGTH = 1500

# Offensive, crude or body words: these roots and their -s, -es, -ed, -ing, -er, -y forms stay out.
OFFENSIVE = """
anal anus arse ass bastard bitch bollock boob booze butt chink clit cock coon crap cunt damn dick dildo dyke
fag fart feck fuck gook hell homo horny jizz kike knob lesbo lewd muff nazi nigga nigger nude orgy paki penis
piss poof poop porn prick pube puke pussy puss queer rape rapist scum semen sex sexy shag shit slag slut smut
spic spunk tit tits titty turd twat vagina wank whore wop bloody bugger sodomy erotic nipple breast bosom
crotch groin hooker pimp randy sperm testes teat udder rectum bowel vomit pee poo puking suck sucks sucker
stoned heroin opium cocaine booty nookie kinky perv pervert strip stripper fagot faggot retard cretin moron idiot
enema feces urine nudity nudist sexual sexism sexist racist gay lusty lusted wee weeing
""".split()

# Archaic, dialect or clipped forms, letter names and plural oddities a player would not expect to count.
ARCHAIC = """
thee thou thine thy hath doth nigh unto wist wive hove lade mien mete hark bade ere erst yon yore whence
whilst amongst betwixt anon alas ahoy hims hers hows buts shes sics wees weer yous noes drys mads bani calk
geed gees hart ting ayes nays twos offs outs whys yens durst wert shalt spake clomb holp weest calks
nuder nudest gayer gayest
""".split()

SUFFIXES = ("", "s", "es", "ed", "d", "ing", "er", "ers", "y")


def blocked_words():
    blocked = set(ARCHAIC)
    for root in OFFENSIVE:
        for suffix in SUFFIXES:
            blocked.add(root + suffix)
    return blocked


def main():
    if not os.path.isdir(SOURCE):
        sys.exit(f"{SOURCE} is missing: apt-get install scowl")
    words = set()
    pattern = re.compile(r"^[a-z]{4,6}$")
    for name in LISTS:
        for size in SIZES:
            path = os.path.join(SOURCE, f"{name}.{size}")
            with open(path, encoding="utf-8", errors="replace") as f:
                for line in f:
                    word = line.strip()
                    if pattern.match(word):
                        words.add(word)
    words -= blocked_words()
    ordered = sorted(words, key=lambda w: (len(w), w))
    for length in (4, 5, 6):
        count = sum(1 for w in ordered if len(w) == length)
        print(f"{length} letters: {count} words")
        if count < MIN_PER_LENGTH:
            sys.exit(f"only {count} words of {length} letters; the game needs {MIN_PER_LENGTH}")
    with open(OUT, "w", encoding="ascii", newline="\n") as f:
        for word in ordered:
            f.write(word.upper() + "\n")
    shutil.copyfile("/usr/share/doc/scowl/copyright", LICENCE)
    print(f"wrote {len(ordered)} words to {OUT}")


if __name__ == "__main__":
    main()
