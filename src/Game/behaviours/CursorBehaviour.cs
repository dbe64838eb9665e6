using Game.Core;

namespace Game.Behaviours
{
    /// <summary>A pointer marker for play in the editor: follows the mouse over the play canvas while the primary button is held.</summary>
    public class CursorBehaviour : GraphicBehaviour
    {
        public override void Active() => Visible();

        public override void Inactive() => Invisible();

        public override void Start()
        {
            if (CPlatform.IsNotEditor()) CUtility.Inactive(gameObject);
            Inactive();
        }

        public override void Update()
        {
            if (Input.GetMouseButton(0))
            {
                var rt = Transform();
                if (rt != null) rt.position = CUtility.ScreenToCanvas(Input.mousePosition);
                Active();
            }
            else
            {
                Inactive();
            }
        }
    }
}
