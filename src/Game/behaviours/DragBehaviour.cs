using Engine.UI;
using Game.Core;
using Game.Sound;

namespace Game.Behaviours
{
    /// <summary>
    /// Base of the objects a finger drags over the interface: a press on the object takes that pointer's record,
    /// and after each frame's other work the object sits under the pointer on the play canvas's plane until the
    /// pointer lifts. The component is switched on only while a drag lasts.
    /// </summary>
    public abstract class DragBehaviour : TransformBehaviour, IPointerDownHandler
    {
        [System.NonSerialized] public TouchPoint pointer;
        public bool isDragable = true;

        public override void Start()
        {
            if (enabled) enabled = false;
        }

        /// <summary>The scene's pointer-down binding: an interface element's own press.</summary>
        public void OnPointerDown(PointerEventData eventData) => OnDown(eventData);

        /// <summary>Starts a drag with the event's pointer record; the record is not captured.</summary>
        public virtual void OnDown(BaseEventData eventData)
        {
            if (!(eventData is PointerEventData data)) return;
            if (!IsDragable()) return;
            TouchPoint record = CPointer.Get(data);
            if (record == null || record.IsLocked()) return;
            pointer = record;
            if (!enabled) enabled = true;
        }

        public override void LateUpdate()
        {
            if (pointer != null && pointer.down)
            {
                // Vetoed: held where it is, the record kept until the lift.
                if (!IsDragable()) return;
                Transform().position = CUtility.ScreenToCanvas(pointer.position);
                OnDragging(pointer.position);
                return;
            }
            pointer = null;
            enabled = false;
        }

        public virtual bool OnDragging(Vector2 screenPosition) => false;

        public virtual bool IsDragable() => isDragable;

        public void SetDragable(bool value) => isDragable = value;

        public bool IsTouch() => pointer != null && pointer.down;

        public void Active() => CUtility.Active(_GameObject());

        public void Inactive() => CUtility.Inactive(_GameObject());
    }
}
