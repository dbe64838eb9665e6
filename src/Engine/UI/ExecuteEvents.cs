/*
 * Finds the components that implement an event interface and calls them. Execute works on one
 * object, while ExecuteHierarchy first climbs with GetEventHandler to the nearest object that can
 * handle the event and then hands it to Execute. The static delegates tie each interface to its
 * method, so the type argument follows from the delegate passed in.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>Delivers an event to the enabled handler components of an object (or the first object up its hierarchy that has one).</summary>
    public static class ExecuteEvents
    {
        public delegate void EventFunction<T>(T handler, BaseEventData eventData);

        /// <summary>
        /// The pointer delegates cast the data, so they must be given a PointerEventData; another
        /// type throws inside Execute, which logs it. Select and deselect accept any BaseEventData.
        /// </summary>
        public static readonly EventFunction<IPointerEnterHandler> pointerEnterHandler = (h, d) => h.OnPointerEnter((PointerEventData)d);
        public static readonly EventFunction<IPointerExitHandler> pointerExitHandler = (h, d) => h.OnPointerExit((PointerEventData)d);
        public static readonly EventFunction<IPointerDownHandler> pointerDownHandler = (h, d) => h.OnPointerDown((PointerEventData)d);
        public static readonly EventFunction<IPointerUpHandler> pointerUpHandler = (h, d) => h.OnPointerUp((PointerEventData)d);
        public static readonly EventFunction<IPointerClickHandler> pointerClickHandler = (h, d) => h.OnPointerClick((PointerEventData)d);
        public static readonly EventFunction<IInitializePotentialDragHandler> initializePotentialDrag = (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
        public static readonly EventFunction<IBeginDragHandler> beginDragHandler = (h, d) => h.OnBeginDrag((PointerEventData)d);
        public static readonly EventFunction<IDragHandler> dragHandler = (h, d) => h.OnDrag((PointerEventData)d);
        public static readonly EventFunction<IEndDragHandler> endDragHandler = (h, d) => h.OnEndDrag((PointerEventData)d);
        public static readonly EventFunction<IDropHandler> dropHandler = (h, d) => h.OnDrop((PointerEventData)d);
        public static readonly EventFunction<IScrollHandler> scrollHandler = (h, d) => h.OnScroll((PointerEventData)d);
        public static readonly EventFunction<ISelectHandler> selectHandler = (h, d) => h.OnSelect(d);
        public static readonly EventFunction<IDeselectHandler> deselectHandler = (h, d) => h.OnDeselect(d);

        /// <summary>Runs the function on every enabled handler of type T on the object. True when there was one.</summary>
        public static bool Execute<T>(GameObject? target, BaseEventData eventData, EventFunction<T> function) where T : class, IEventSystemHandler
        {
            // Callers may pass a null target, such as a pointer with no pressed object.
            if (target == null) return false;
            // Handlers are gathered before the first one runs, so components added or switched off
            // by a handler do not alter this delivery. The list is local because handlers may
            // raise further events.
            var handlers = new List<T>();
            GetHandlers(target!, handlers);
            foreach (var h in handlers)
            {
                // An exception is logged for its handler and the rest still run; the event counts
                // as handled all the same.
                try { function(h, eventData); }
                catch (Exception e) { Log.Exception(e, h as Object, "interface event " + typeof(T).Name); }
            }
            return handlers.Count > 0;
        }

        /// <summary>Runs the function on the first object from <paramref name="root"/> upwards that handles T; returns that object.</summary>
        public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData eventData, EventFunction<T> function) where T : class, IEventSystemHandler
        {
            // Only the nearest handling object gets the event; it does not travel on to parents.
            var go = GetEventHandler<T>(root);
            if (go == null) return null;
            Execute(go, eventData, function);
            return go;
        }

        /// <summary>The first object from <paramref name="root"/> upwards with an enabled handler of type T.</summary>
        public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
        {
            if (root == null) return null;
            // The search begins with root itself, so a label without a handler passes the event to
            // the button above it.
            for (var t = root!.transform; t != null; t = t.parent)
                if (CanHandleEvent<T>(t.gameObject)) return t.gameObject;
            return null;
        }

        public static bool CanHandleEvent<T>(GameObject go) where T : class, IEventSystemHandler
        {
            foreach (var c in go.GetComponents<Component>())
                if (c is T && IsOn(c)) return true;
            return false;
        }

        static void GetHandlers<T>(GameObject go, List<T> into) where T : class
        {
            // Needed for handlers that are not Behaviours, which IsOn accepts even on an inactive
            // object.
            if (!go.activeInHierarchy) return;
            foreach (var c in go.GetComponents<Component>())
                if (c is T h && IsOn(c)) into.Add(h);
        }

        /// <summary>
        /// A component that tests false is skipped; one that is not a Behaviour has no enabled
        /// state to check and counts as on.
        /// </summary>
        static bool IsOn(Component c) => c && (c is not Behaviour b || b.isActiveAndEnabled);
    }
}
