namespace Vossa.Skill;

/// <summary>What the editor's link navigation needs of a record store (the stores implement it; declared here so the fight does not use the editor).</summary>
public interface IJumpStore
{
    /// <summary>The slot number of the link row last clicked in this store.</summary>
    int JumpSlot();

    /// <summary>Shows the edited record again in this store's window.</summary>
    void ReshowEdited();

    /// <summary>Writes an id into the edited record's link that the last grid action named.</summary>
    void SetEditedLinkValue(int value);
}
