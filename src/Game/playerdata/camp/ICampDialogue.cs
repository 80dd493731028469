namespace Vossa.DataMgr;

/// <summary>The story dialogue window as the camp rules reach it: what runs once the dialogue is over.</summary>
public interface ICampDialogue
{
    void SetAciton(Action? action);
}
