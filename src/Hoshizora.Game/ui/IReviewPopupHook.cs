namespace Hoshizora.Game.Ui;

/// <summary>The review popup as the home screen opens it. The review popup implements it.</summary>
public interface IReviewPopupHook
{
    void Pop();
}
