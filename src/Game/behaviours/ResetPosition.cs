namespace Game.Behaviours
{
    /// <summary>Puts its object back where it stood on its first frame once it has strayed <see cref="distanceToReset"/> or farther.</summary>
    public class ResetPosition : Behaviour
    {
        public float distanceToReset = 5f;
        [System.NonSerialized] public Vector3 startPosition;

        public override void Start() => startPosition = transform.position;

        public override void Update()
        {
            if (Vector3.Distance(startPosition, transform.position) >= distanceToReset)
                transform.position = startPosition;
        }
    }
}
