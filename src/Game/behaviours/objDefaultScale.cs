namespace Game.Behaviours
{
    /// <summary>Records its object's local scale at creation for others to read.</summary>
    public class objDefaultScale : Behaviour
    {
        public Vector3 defaultScale;

        public override void OnCreate() => defaultScale = transform.localScale;

        public Vector3 GetDefaultScale() => defaultScale;
    }
}
