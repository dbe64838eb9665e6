namespace Engine.UI
{
    public class Selectable : Behaviour
    {
        [DesignerField] bool m_Interactable = true;
        public bool interactable { get => m_Interactable; set => m_Interactable = value; }
    }
}
