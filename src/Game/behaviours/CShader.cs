namespace Game.Behaviours
{
    /// <summary>The shaders the effects switch materials to, looked up by name once per run.</summary>
    public static class CShader
    {
        public const string WhiteoutName = "Custom/Whiteout";

        static Shader s_whiteout;
        static bool s_lookedUp;
        static bool s_missingReported;

        /// <summary>The white-out flash shader; none when the engine has no shader of that name.</summary>
        public static Shader whiteout
        {
            get
            {
                if (!s_lookedUp)
                {
                    s_whiteout = Shader.Find(WhiteoutName);
                    s_lookedUp = true;
                }
                return s_whiteout;
            }
        }

        /// <summary>True the first time it is asked after the lookup found nothing, so the missing shader is reported once per run.</summary>
        internal static bool ReportMissing()
        {
            if (s_missingReported) return false;
            s_missingReported = true;
            return true;
        }

        /// <summary>Fills the table as if the lookup had found <paramref name="shader"/>; none stands for an engine without the shader.</summary>
        internal static void Assign(Shader shader)
        {
            s_whiteout = shader;
            s_lookedUp = true;
        }

        internal static void ResetStatics()
        {
            s_whiteout = null;
            s_lookedUp = false;
            s_missingReported = false;
        }
    }
}
