/*
 * Turns the pointer state of a frame into handler calls. Route builds the shared event first,
 * because Send passes it to the handlers, then finds the top graphic under the pointer and climbs
 * from its node to the nearest handler of each kind. Hover, wheel, press or drag, and release
 * follow in that order. The node fields carry a gesture from the frame of its press to that of its
 * release, while hover and selection outlast it.
 */
namespace CrateConvoy.Engine.Ui;

/// <summary>Turns a frame's input into events for the handlers on the canvases.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 20;

    private Node? _pressed;
    private Node? _clicked;
    private Node? _dragged;
    private Node? _hovered;
    private Node? _selected;
    private bool _isDragging;
    private PointerEvent _event;

    public List<Canvas> Canvases { get; } = [];

    /// <summary>
    /// Tests the given node before its ancestors. It returns the node, not the component, so Send
    /// then reaches each enabled handler of that kind on it.
    /// </summary>
    public static Node? Handler<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentSpan)
            {
                if (component is T && component.IsLive)
                    return node;
            }
        }

        return null;
    }

    public Graphic? HitTest(Vector2 point, Node? ignored = null)
    {
        if (Scene.Current.Camera is null)
            return null;

        var (top, order) = ((Graphic?)null, int.MinValue);
        foreach (var canvas in Canvases)
        {
            // Only a hit raises the order, so a canvas that is missed hides nothing below it. On
            // equal orders the later canvas in the list wins.
            if (canvas.Order < order || canvas.Node.Parent!.FindAbove<Canvas>() is not null)
                continue;
            if (canvas.HitTest(point, ignored) is { } hit)
                (top, order) = (hit, canvas.Order);
        }

        return top;
    }

    public void Route()
    {
        var position = Input.Pointer;
        // The right side still reads the last frame's event: from x = 100 to x = 130 gives a delta
        // of 30, and the press position carries over until the next press.
        _event = new(position, position - _event.Position, Input.Pressed ? position : _event.PressPosition);
        // Comes before the early return, so the selected node is called even while the pointer
        // rests.
        Send<ISelectHandler>(_selected, static (handler, _) => handler.OnSelectedFrame());
        if (_event.Delta == Vector2.Zero && !Input.Pressed && !Input.Released && Input.Wheel == 0)
            return;

        var hit = HitTest(position)?.Node;
        Hover(Handler<IHoverHandler>(hit));
        if (Input.Wheel != 0)
            Send<IWheelHandler>(Handler<IWheelHandler>(hit), static (handler, _) => handler.OnWheel(Input.Wheel));
        if (Input.Pressed)
            Press(hit);
        else if (_dragged is not null && _event.Delta != Vector2.Zero)
            Drag();
        // Not an else branch: a press and release within one frame still make a click.
        if (Input.Released)
            Release(hit);
    }

    private void Hover(Node? node)
    {
        if (node == _hovered)
            return;
        Send<IHoverHandler>(_hovered, static (handler, pointer) => handler.OnPointerExit(pointer));
        Send<IHoverHandler>(_hovered = node, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    private void Press(Node? hit)
    {
        (_pressed, _clicked, _dragged) = (Handler<IPressHandler>(hit), Handler<IClickHandler>(hit), Handler<IDragHandler>(hit));
        // A press where no select handler is found gives null, which clears the selection.
        if (Handler<ISelectHandler>(hit) is var selected && selected != _selected)
        {
            Send<ISelectHandler>(_selected, static (handler, _) => handler.OnSelected(false));
            Send<ISelectHandler>(_selected = selected, static (handler, _) => handler.OnSelected(true));
        }

        Send<IPressHandler>(_pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    private void Drag()
    {
        if (!_isDragging)
        {
            if (Vector2.Distance(_event.Position, _event.PressPosition) < DragThreshold)
                return;
            (_isDragging, _clicked) = (true, null);
            // A drag taken by another node ends the press now. On the same node the press lasts
            // until release.
            if (_pressed != _dragged)
                EndPress();
            Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDragBegan(pointer));
        }

        Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDragged(pointer));
    }

    private void Release(Node? hit)
    {
        EndPress();
        // Once a drag has begun _clicked is null, so even a match sends nothing.
        if (_clicked == Handler<IClickHandler>(hit))
            Send<IClickHandler>(_clicked, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (_isDragging)
            Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDragEnded(pointer));
        (_clicked, _dragged, _isDragging) = (null, null, false);
    }

    private void EndPress()
    {
        Send<IPressHandler>(_pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        _pressed = null;
    }

    // A handler that hides its node does not keep the event from the node's other handlers, such as a click sound.
    private void Send<T>(Node? node, Action<T, PointerEvent> call)
    {
        if (node is not { IsActiveInScene: true })
            return;
        for (var i = 0; i < node.Components.Count; i++)
        {
            // Caught per handler, so after a failure the remaining handlers still run and the
            // router still updates its state.
            try
            {
                if (node.Components[i] is T handler and Component { IsEnabled: true })
                    call(handler, _event);
            }
            catch (Exception failure)
            {
                Log.Error($"Pointer event on {node.Path}: {failure}");
            }
        }
    }
}
