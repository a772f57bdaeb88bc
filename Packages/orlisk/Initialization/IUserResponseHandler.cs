namespace KorvessaGames.Orlisk;

/// <summary>A module that waits for the player during its start.</summary>
public interface IUserResponseHandler
{
    /// <summary>Seconds spent waiting for the player.</summary>
    double UserResponseDuration { get; }
}
