namespace Engine.UI;

/// <summary>
/// Something that reports sizes to the layout: minimum, preferred and flexible (a share of what is
/// left over). A negative value means "no opinion". Inputs are computed children first, width before height.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }

    /// <summary>The element with the highest priority on an object decides its sizes.</summary>
    int layoutPriority { get; }
}

/// <summary>Something that sets rectangles: called parents first, width before height.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>Places its children.</summary>
public interface ILayoutGroup : ILayoutController { }

/// <summary>Sizes its own rectangle (a content-size fitter); runs before the groups on the same object.</summary>
public interface ILayoutSelfController : ILayoutController { }

/// <summary>A child that layout groups leave alone.</summary>
public interface ILayoutIgnorer
{
    bool ignoreLayout { get; }
}
