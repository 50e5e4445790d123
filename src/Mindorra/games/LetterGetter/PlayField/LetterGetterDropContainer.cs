using Mindorra.Platform.Kit;

namespace Games.LetterGetter;

/// <summary>One answer slot: a given letter, an empty place, or the place of a tile copy dropped into it.</summary>
public sealed class LetterGetterDropContainer : DropContainer
{
    public const float LetterFontSize = 46f;

    public KitSprite? _sprite;
    public KitLabel? _label;

    public string currentLetter
    {
        get => _label?.Text ?? "";
        set { if (_label != null) _label.Text = value; }
    }

    public bool filled
    {
        get => _sprite?.SpriteName == LetterGetterDraggableLetter.FilledSprite;
        set { if (_sprite != null) _sprite.SpriteName = value ? LetterGetterDraggableLetter.FilledSprite : LetterGetterDraggableLetter.OutlineSprite; }
    }

    /// <summary>Hides the letter (font size 0) while a tile is on its way in.</summary>
    public bool hiddenLetter
    {
        set { if (_label != null) _label.FontSize = value ? 0f : LetterFontSize; }
    }

    protected override void Awake()
    {
        _sprite ??= GetComponentsInChildren<KitSprite>(true).FirstOrDefault(s => s.GameObject != GameObject);
        _label ??= GetComponentsInChildren<KitLabel>(true).FirstOrDefault();
    }
}
