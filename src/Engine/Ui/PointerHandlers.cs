namespace CrateConvoy.Engine.Ui;

// An event goes to the graphic under the pointer and up from there, to the first node with a live handler of its kind.

/// <param name="Position">The pointer, as a screen point.</param>
/// <param name="Delta">How far it has moved since the last frame.</param>
/// <param name="PressPosition">Where it was last pressed.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>
    /// Follows every press, wherever the pointer is by then. A scroll view that takes over also ends the press.
    /// </summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler
{
    /// <summary>Pressed and released over this node, with no drag between.</summary>
    void OnPointerClick(PointerEvent pointer);
}

public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnDragBegan(PointerEvent pointer);

    void OnDragged(PointerEvent pointer);

    void OnDragEnded(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}

/// <summary>A node is selected from a press on it until a press elsewhere.</summary>
public interface ISelectHandler
{
    void OnSelected(bool isSelected);

    void OnSelectedFrame();
}
