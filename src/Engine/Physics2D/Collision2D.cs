namespace Engine.Physics
{
    public class Collision2D { }
}
