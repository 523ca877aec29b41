/*
 * Forwards the pointer and selection callbacks of a node to public events, handing subscribers the
 * node and dropping the pointer data. Get attaches the component on first use, so later calls for
 * the same node share one set of subscribers.
 */
namespace CrateConvoy.Game.Framework.Dormant;

/// <summary>Relays its node's pointer and selection events to whoever listens.</summary>
public sealed class UIEventTriggerListener : Component, IClickHandler, IPressHandler, IHoverHandler, ISelectHandler
{
    public event Action<Node>? OnClick, OnDown, OnEnter, OnExit, OnUp, onSelect, OnUpdateSelect;

    public static UIEventTriggerListener Get(Node go) => go.GetOrAdd<UIEventTriggerListener>();

    void IClickHandler.OnPointerClick(PointerEvent pointer) => OnClick?.Invoke(Node);

    void IPressHandler.OnPointerDown(PointerEvent pointer) => OnDown?.Invoke(Node);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => OnUp?.Invoke(Node);

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => OnEnter?.Invoke(Node);

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => OnExit?.Invoke(Node);

    /// <summary>
    /// Losing the selection picks null as the target, so only gaining it is relayed.
    /// </summary>
    void ISelectHandler.OnSelected(bool isSelected) => (isSelected ? onSelect : null)?.Invoke(Node);

    void ISelectHandler.OnSelectedFrame() => OnUpdateSelect?.Invoke(Node);
}
