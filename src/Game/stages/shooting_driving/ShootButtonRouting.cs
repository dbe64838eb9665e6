/*
 * Feeds the shoot buttons' pointer events into the current SnipeController: a drag turns the view,
 * and a release fires once the scope's snap time has passed.
 */
using Engine.UI;
using Game.Core;
using Game.Sound;

namespace Game.Stages.ShootingDriving
{
    /// <summary>The drag and release handling that both shoot buttons share.</summary>
    internal static class ShootButtonRouting
    {
        public static void Drag(BaseEventData data)
        {
            if (data is not PointerEventData pointer) return;
            TouchPoint record = CPointer.Get(pointer);
            SnipeController controller = SnipeController.instance;
            if (record == null || controller == null) return;
            controller.ONDRAG(pointer.position, record);
            // Comes after ONDRAG, which measures the drag from the position the record held
            // before.
            record.Capture(controller, pointer.position);
        }

        public static void Release()
        {
            SnipeController controller = SnipeController.instance;
            if (controller != null && controller.AllowSnapTime()) controller.Shoot();
        }
    }
}
