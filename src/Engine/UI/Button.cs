namespace Engine.UI
{
    public class Button : Selectable
    {
    }
}
