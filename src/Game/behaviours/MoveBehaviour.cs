namespace Game.Behaviours
{
    /// <summary>Moves its object at a constant world velocity while switched on.</summary>
    public class MoveBehaviour : TransformBehaviour
    {
        public Vector3 vTranslate;

        public override void Update()
        {
            var t = Transform();
            t.position = t.position + vTranslate * Time.deltaTime;
        }
    }
}
