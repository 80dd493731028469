using System.Globalization;
using System.Collections;
using Engine;
using Vossa.Data;
using Vossa.Audio;
using Vossa.Net.States;
using Vossa.Resources;
using Vossa.UI.Framework;
using Vossa.World.Drops;

namespace Vossa;

/// <summary>
/// The fight: loads its scene behind the loading window, then starts the level and opens the fight
/// windows. An island fight finds its scene through the island and island-template rows of
/// <see cref="newId"/>; a fight entered by pass loads the pass row's scene through a result frame
/// controller and starts the pass row's level. It never finishes by itself.
/// </summary>
public class FightStatus : BaseGameState, IFightState
{
    /// <summary>The pass row of a fight entered by pass, or none.</summary>
    public PassItem? passitem;

    public int passMode;

    /// <summary>The level id of an island fight (also the island-table id); 0 for none.</summary>
    public int newId;

    /// <summary>The campaign island being fought; 0 for none.</summary>
    public int island_uid;

    public FrameCtrl? frame;

    public Action? loadover;

    public readonly SceneLoader loader = new();

    /// <summary>The fight this state plays, from its start to its end; none outside it.</summary>
    public RunningFight? Fight { get; private set; }

    /// <summary>The level the fight started ("EVENT_GUANKA_LOAD"); 0 until its scene is in.</summary>
    public int LevelId { get; private set; }

    /// <summary>"Island {0} cannot be entered: {1}", "Map {0} cannot be opened: {1}", "The scene {0} could not be loaded."</summary>
    public const int IslandFailTip = FightEntry.IslandFailTip, MapFailTip = FightEntry.MapFailTip, SceneFailTip = FightEntry.SceneFailTip;

    public const int NoIslandTip = FightEntry.NoIslandTip, NoMapTip = FightEntry.NoMapTip;

    // Why the fight cannot open; the next frame takes the player back to the main scene with it.
    private string? failure;

    /// <summary>How many times the state was entered: tells one fight from the next of the same pass.</summary>
    public int Entries { get; private set; }

    PassItem? IFightState.passitem => passitem;

    int IFightState.newId => newId;

    int IFightState.island_uid => island_uid;

    // No result manager: no fight has ended, so none was won.
    bool IFightState.Won => Context.Find<FightResultManager>() is { Ended: true, m_Win: true };

    bool IFightState.Ended => Context.Find<FightResultManager>() is { Ended: true };

    public override void OnEnter()
    {
        Entries++;
        LevelId = 0;
        failure = null;
        Fight?.Dispose();
        Fight = new RunningFight(Context);
        XLuaEvents.Send.EVENT_LUA_DESTROYALLWINDOW();
        XLuaEvents.Send.EVENT_LUA_OPENWINDOW("UILoading");
        LoadingProgress.Send(0f);
        if (passitem != null)
        {
            var level = passitem.levelID;
            frame = new ResultStatus(passitem) { loadover = () => Completion(level) };
            frame.OnEnter();
            return;
        }
        var scene = IslandScene(newId);
        if (scene == null)
        {
            Logger.LogError("没有找到地图" + newId);
            failure = island_uid != 0
                ? TipTexts.Tip(IslandFailTip, island_uid.ToString(CultureInfo.InvariantCulture), TipTexts.Tip(NoIslandTip))
                : TipTexts.Tip(MapFailTip, newId.ToString(CultureInfo.InvariantCulture), TipTexts.Tip(NoMapTip));
            return;
        }
        var id = newId;
        loader.Start(scene, () =>
        {
            Completion(id);
            return null;
        });
    }

    /// <summary>The scene of an island row through its template row; null when either is missing.</summary>
    public static string? IslandScene(int islandId) => FightEntry.IslandScene(islandId);

    public override void Update(float dt)
    {
        base.Update(dt);
        frame?.Update(dt);
        var failed = (frame as ResultStatus)?.loader.FailedScene ?? loader.FailedScene;
        if (failure == null && failed != null) failure = TipTexts.Tip(SceneFailTip, failed);
        if (failure != null)
        {
            // No fight without its scene: back where the player came from, told why.
            var why = failure;
            failure = null;
            processor_gamemanager_gamestate.inst?.ReturnToMain(why);
            return;
        }
        // Once the scene is in, the back key pauses the fight (the pause form's quit leads home) and
        // takes the pause back; it is left alone while a revive or an end-of-fight window decides.
        if (LevelId != 0 && InputState.Of(EngineHost.Current).BackPressed && processor_gamepause.inst is { } pause)
        {
            if (pause.Showing) GameLevelEvents.Send.EVENT_FRMPAUSE_RESUME();
            else if (!FightResultManager.Of(Context).Deciding) GameLevelEvents.Send.EVENT_GAMEMODULE_SHOWPAUSEPANEL();
        }
    }

    public void pause() => frame?.Pause();

    public void resume() => frame?.Resume();

    public override void OnLeave()
    {
        loader.Cancel();
        XLuaEvents.Send.EVENT_LUA_CLOSEWINDOW("UIFight");
        XLuaEvents.Send.EVENT_LUA_CLOSEWINDOW("UIHeadBoard");
        // The HUD stays for the next fight; what it showed over this level's actors goes with the level.
        FightUI.getInst()?.m_AttrUiMgr?.Clear();
        Context.Service<UiMgr>().ClossAllPanel(false);
        if (frame != null)
        {
            frame.OnDestroy();
            frame.OnLeave();
            frame = null;
        }
        SharedEvents.Send.EVENT_FIGHTSTATUS_ONLEAVE();
        HeroRecordEvents.Send.EVENT_SKILL_CLEARPICKLIST();
        AudioEvents.Send.EVENT_MUSIC_CLOSEBGM();
        HeroRecordEvents.Send.EVENT_GUANKA_UNLOAD();
        HeroRecordEvents.Send.EVENT_HERO_REMOVEHERO();
        Fight?.Dispose();
        Fight = null;
    }

    private void Completion(int level)
    {
        GameEngineEvents.Send.EVENT_ENGINE_TIMEINIT();
        CacheEvents.Send.EVENT_CACHE_CLEAROLD();
        // Without a resource manager nothing was loaded through one, so there is nothing to unload.
        Context.Find<ResMgr>()?.UnLoadAssets();
        EngineHost.Current.Scenes.CollectAndUnload();
        LevelId = level;
        FightResultManager.Of(Context).NewLevel();
        GameLevelEvents.Send.EVENT_GUANKA_LOAD(level);
        XLuaEvents.Send.EVENT_LUA_OPENWINDOW("UIHeadBoard");
        XLuaEvents.Send.EVENT_LUA_OPENWINDOW("UIFight");
        if (FightUI.getInst() is { } hud)
        {
            hud.loadjoy();
            hud.RegisterListenersHP();
            hud.RefreshDungeonFloor();
            hud.RefreshDebugInfo();
        }
    }
}
