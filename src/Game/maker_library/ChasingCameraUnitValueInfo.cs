using System;

namespace Pelgravine.Standard
{
    /// <summary>One named framing of a chasing camera unit: pivot height, camera distance, pivot angles and camera shift.</summary>
    [Serializable]
    public class ChasingCameraUnitValueInfo
    {
        public string Name = "";
        public float Height = 2f;
        public float Length = 10f;
        public Vector3 Angles = new Vector3(15f, -40f, 0f);
        public Vector3 Offset = Vector3.zero;
    }
}
