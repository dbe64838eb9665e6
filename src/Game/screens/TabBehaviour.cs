namespace Game.Screens
{
    /// <summary>A tab button: a click selects it in the group it stands in.</summary>
    public class TabBehaviour : ButtonBehaviour
    {
        public TabController m_controller;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            base.OnCreate();
            m_controller = gameObject.GetComponentInParent<TabController>();
        }

        public override bool Click()
        {
            if (m_controller != null) m_controller.Select(this);
            return true;
        }

        /// <summary>The tab has become the selected one; a tab whose object was never active is set up first.</summary>
        public virtual void OnSelect()
        {
            if (cachedTransform == null) OnCreate();
        }

        /// <summary>Another tab of the group has taken over.</summary>
        public virtual void Unselect() { }
    }
}
