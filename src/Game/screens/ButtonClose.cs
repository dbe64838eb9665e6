/*
 * Looks up its enclosing view once at creation, then releases that view on a click.
 */
namespace Game.Screens
{
    /// <summary>Closes the view that holds the button.</summary>
    public class ButtonClose : ButtonBehaviour
    {
        public ViewBehaviour m_view;

        public override void OnCreate()
        {
            base.OnCreate();
            // True also finds a view that is inactive at this moment.
            m_view = gameObject.GetComponentInParent<ViewBehaviour>(true);
        }

        public override bool Click()
        {
            if (m_view != null) m_view.Release();
            return true;
        }
    }
}
