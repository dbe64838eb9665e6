using Game.Characters;

namespace Game.Stages.ShootingDriving
{
    /// <summary>The player's marker on the track map: it follows the player whatever host it was given.</summary>
    public class TrackMapPlayerBehaviour : TrackMapHostBehaviour
    {
        public override HostBehaviour Host() => PlayerBehaviour.instance;
    }
}
