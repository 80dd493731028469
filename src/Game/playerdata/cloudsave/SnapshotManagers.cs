using Vossa.DataMgr;

namespace Vossa.PlayerData.CloudSave;

/// <summary>
/// The managers whose records a cloud-save snapshot carries, and the locator's reset after a server
/// copy is installed: handed to the cloud save by the locator that makes them, so it names no locator.
/// </summary>
public sealed record SnapshotManagers(
    BaseAttrMgr Attr,
    CampResDropMgr CampDrop,
    MiscMgr Misc,
    NewbieGuideMgr NewbieGuide,
    NpcMgr Npc,
    CampNpcBehaviorMgr NpcBhvr,
    PassMgr Pass,
    QuestMgr Quest,
    SkillMgr Skill,
    WeaponMgr Weapon,
    CampGuidMgr CampGuid,
    Action ResetData);
