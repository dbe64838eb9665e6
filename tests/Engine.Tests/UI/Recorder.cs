/*
 * Gives UI tests something to assert on when events or listeners fire. A Recorder's handlers all
 * pass through its private Add, which appends to two static lists together, so a text line and its
 * event data share an index. Recorders on different objects write to the same lists, which keeps
 * the order of events between objects; nothing here empties them, so entries outlast a test until
 * someone clears them.
 */
using System.Collections.Generic;
using Engine.UI;

namespace Engine.Tests.UI
{
    /// <summary>Records every pointer event it receives as "Kind:object" lines in one shared log.</summary>
    public sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler,
        IEndDragHandler, IPointerEnterHandler, IPointerExitHandler, IScrollHandler
    {
        public static readonly List<string> Log = new();
        public static readonly List<PointerEventData> Data = new();

        void Add(string kind, PointerEventData d)
        {
            Log.Add(kind + ":" + name);
            Data.Add(d);
        }

        public void OnPointerDown(PointerEventData d) => Add("Down", d);
        public void OnPointerUp(PointerEventData d) => Add("Up", d);
        public void OnPointerClick(PointerEventData d) => Add("Click", d);
        public void OnBeginDrag(PointerEventData d) => Add("BeginDrag", d);
        public void OnDrag(PointerEventData d) => Add("Drag", d);
        public void OnEndDrag(PointerEventData d) => Add("EndDrag", d);
        public void OnPointerEnter(PointerEventData d) => Add("Enter", d);
        public void OnPointerExit(PointerEventData d) => Add("Exit", d);
        public void OnScroll(PointerEventData d) => Add("Scroll", d);
    }

    /// <summary>Counts calls made by listeners.</summary>
    public sealed class Counter : Behaviour
    {
        public int count;
        public string last = "";
        public void Add(int n) => count += n;
        public void Bump() => count++;
        /// <summary>
        /// Raises count as Bump does, so mixed calls add up: Add(3), Bump() and Say("x") from zero
        /// give 5.
        /// </summary>
        public void Say(string s) { last = s; count++; }
    }
}
