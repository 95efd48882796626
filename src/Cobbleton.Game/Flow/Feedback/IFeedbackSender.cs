namespace Cobbleton.Game.Flow.Feedback;

/// <summary>Opens the player's mail program with a prepared message to support.</summary>
public interface IFeedbackSender
{
    void SendFeedback();
}
