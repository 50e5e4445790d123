namespace Mindorra.Platform.Ui;

/// <summary>Something that tells layout groups its minimum, preferred and flexible size (-1 = no opinion).</summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}

/// <summary>Something that places or sizes rectangles during a layout rebuild.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A controller that sizes its own rectangle (runs before the controllers that place children).</summary>
public interface ILayoutSelfController : ILayoutController { }

public interface ILayoutIgnorer { bool IgnoreLayout { get; } }
