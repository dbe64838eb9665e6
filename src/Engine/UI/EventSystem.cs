namespace Engine.UI
{
    public class EventSystem : Behaviour
    {
        public static EventSystem? current { get; set; }
        public bool IsPointerOverGameObject() => false;
        public bool IsPointerOverGameObject(int pointerId) => false;
    }
}
