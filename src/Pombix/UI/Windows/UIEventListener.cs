/*
 * Forwards pointer events on one scene object to delegate fields, so that other code can react
 * without a component of its own. Get finds or adds the listener, so callers asking for the same
 * object share one set of fields. These are plain delegates and not events: assigning with = drops
 * the handler that was there, as BaseWindow does when it wires its mask, while += keeps it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.UI;

/// <summary>Turns the pointer events of its object into plain callbacks.</summary>
public sealed class UIEventListener : Component, IClickHandler, IPressHandler, IHoverHandler, IDragHandler
{
    public Action<SceneObject, PointerEvent>? onClick;
    /// <summary>
    /// The flag is true on press and false on release; onHover uses it in the same way for entering
    /// and leaving.
    /// </summary>
    public Action<SceneObject, bool, PointerEvent>? onPress;
    public Action<SceneObject, bool, PointerEvent>? onHover;
    public Action<SceneObject, PointerEvent>? onBeginDrag;
    public Action<SceneObject, PointerEvent>? onEndDrag;
    public Action<SceneObject, PointerEvent>? onDrag;

    [return: NotNullIfNotNull(nameof(go))]
    public static UIEventListener? Get(SceneObject? go) => go?.GetOrAddComponent<UIEventListener>();

    public void OnPointerClick(PointerEvent pointer) => onClick?.Invoke(SceneObject, pointer);

    public void OnPointerDown(PointerEvent pointer) => onPress?.Invoke(SceneObject, true, pointer);

    public void OnPointerUp(PointerEvent pointer) => onPress?.Invoke(SceneObject, false, pointer);

    public void OnPointerEnter(PointerEvent pointer) => onHover?.Invoke(SceneObject, true, pointer);

    public void OnPointerExit(PointerEvent pointer) => onHover?.Invoke(SceneObject, false, pointer);

    public void OnBeginDrag(PointerEvent pointer) => onBeginDrag?.Invoke(SceneObject, pointer);

    public void OnDrag(PointerEvent pointer) => onDrag?.Invoke(SceneObject, pointer);

    public void OnEndDrag(PointerEvent pointer) => onEndDrag?.Invoke(SceneObject, pointer);
}
