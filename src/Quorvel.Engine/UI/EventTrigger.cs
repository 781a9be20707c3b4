/*
 * Relays six pointer and drag callbacks to six separate events, which other code reaches through
 * the properties to add its listeners. The callbacks pass the event data on unchanged and check no
 * state of their own. When the component is cloned, OnCloned rebuilds the events from the
 * original's.
 */
namespace Quorvel.Engine;

/// <summary>
/// Hands every pointer event over this widget to listeners (a full-screen touch panel, press-and-hold
/// rows). It takes drags too, so a scroll view above it does not scroll.
/// </summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Marked to be skipped when fields are cloned, because OnCloned sets them.
    /// </summary>
    [CloneIgnore] private UiEvent<PointerEventData> down = new(), up = new(), click = new(), beginDrag = new(), drag = new(), endDrag = new();

    public UiEvent<PointerEventData> onPointerDown => down;
    public UiEvent<PointerEventData> onPointerUp => up;
    public UiEvent<PointerEventData> onPointerClick => click;
    public UiEvent<PointerEventData> onBeginDrag => beginDrag;
    public UiEvent<PointerEventData> onDrag => drag;
    public UiEvent<PointerEventData> onEndDrag => endDrag;

    public void OnPointerDown(PointerEventData eventData) => down.Invoke(eventData);
    public void OnPointerUp(PointerEventData eventData) => up.Invoke(eventData);
    public void OnPointerClick(PointerEventData eventData) => click.Invoke(eventData);
    public void OnBeginDrag(PointerEventData eventData) => beginDrag.Invoke(eventData);
    public void OnDrag(PointerEventData eventData) => drag.Invoke(eventData);
    public void OnEndDrag(PointerEventData eventData) => endDrag.Invoke(eventData);

    /// <summary>
    /// Gives the clone events of its own through CloneFor, which gets both components. An event
    /// field added above needs its line here too, or the original's listeners are not carried over.
    /// </summary>
    protected internal override void OnCloned(Component original)
    {
        var o = (EventTrigger)original;
        down = o.down.CloneFor(original, this);
        up = o.up.CloneFor(original, this);
        click = o.click.CloneFor(original, this);
        beginDrag = o.beginDrag.CloneFor(original, this);
        drag = o.drag.CloneFor(original, this);
        endDrag = o.endDrag.CloneFor(original, this);
    }
}
