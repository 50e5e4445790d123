using System.Numerics;

namespace Mindorra.Platform.Ui;

/// <summary>What the pointer did this frame, in design pixels (origin top-left, y down).</summary>
public readonly record struct PointerState(Vector2 DesignPosition, bool Held, bool PressedThisFrame, bool ReleasedThisFrame, Vector2 Scroll = default, bool Present = true);
