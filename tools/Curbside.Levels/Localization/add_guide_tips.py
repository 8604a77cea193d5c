#!/usr/bin/env python3
"""Adds the HUD guide lines ("guideTip" + level number) of the catalogue's tip levels to every
language table. A feature level reuses the translated short hint of that feature; the two lines
with no hint to reuse carry their own translations. Keys already present are left as they are, so
the script can run again after the catalogue changes."""
import json
import pathlib
import sys

# level number -> key whose text the guide line copies
COPIES = {
    11: "hintTunnel",
    17: "pickerItemTip",
    18: "hintBlocked",
    26: "hintSecret",
    36: "hintReserved",
    42: "hintReservedBus",
    48: "hintChain",
    60: "hintCurtain",
    72: "hintBomb",
    86: "hintIce",
}

NBSP = "\u00a0"
OWN = {
    14: {
        "ENG": "A hard level! Think before you tap.",
        "CHN": "困难关卡！先想后点。",
        "JPN": "難しいレベル！よく考えてからタップしよう。",
        "KOR": "어려운 레벨! 신중하게 탭하세요.",
        "IND": "Level sulit! Pikir dulu sebelum mengetuk.",
        "SPA": "¡Nivel difícil! Piensa antes de tocar.",
        "FRA": "Niveau difficile" + NBSP + "! Réfléchis avant de toucher.",
        "ARA": "مستوى صعب! فكّر قبل أن تضغط.",
        "POR": "Nível difícil! Pense antes de tocar.",
        "DEU": "Schweres Level! Erst denken, dann tippen.",
        "ITA": "Livello difficile! Pensa prima di toccare.",
    },
}


def main(folder):
    for path in sorted(pathlib.Path(folder).glob("*.json")):
        table = json.loads(path.read_text(encoding="utf-8"))
        lang = path.stem
        for level in sorted(set(COPIES) | set(OWN)):
            key = "guideTip" + str(level)
            if key in table:
                continue
            table[key] = OWN[level][lang] if level in OWN else table[COPIES[level]]
        path.write_text(json.dumps(table, indent=2, ensure_ascii=False) + "\n", encoding="utf-8")


if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else "resources/Config/Localizations")
