namespace Engine.UI
{
    public class Text : Graphic
    {
        [DesignerField] protected string m_Text = "";
        public virtual string text { get => m_Text; set => m_Text = value ?? ""; }
        public int fontSize = 14;
    }
}
