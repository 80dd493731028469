/*
 * Holds the expected keys list of each table and compares it with the Lua text the table class
 * builds. Keys covers the tables whose ToLua flag is set, reached through ConfigReader.Tables;
 * Unsent covers classes found by name through reflection. Exported rows carry bare values without
 * names, as in { 1,'a',0}, so the keys list alone ties a value to its field, and a swapped pair of
 * keys would mislabel data without any error. A change to a table's exported columns therefore
 * needs the same change in its entry here.
 */
namespace Game.Tests.Config;

/// <summary>
/// The scripts read every exported table by the field names of its keys list, so each table's export
/// carries exactly the keys its schema gives, in order.
/// </summary>
public sealed class LuaKeysTests : IDisposable
{
    /// <summary>
    /// Neither test reads the log; the fixture is only held for the length of a test and released
    /// in Dispose.
    /// </summary>
    private readonly ConfigFixture log = new();

    public void Dispose() => log.Dispose();

    /// <summary>The keys list of each exported table, as the table schemas give it.</summary>
    private static readonly Dictionary<string, string> Keys = new()
    {
        ["Appearance"] = "local keys = {'id','name','app_type','models','colour','tex_src','tex_target'}",
        ["Attribute"] = "local keys = {'id','name','is_show','ui_order','value_type','limit_min','degree','icon','icon_bg'}",
        ["AttributeGlobal"] = "local keys = {'id','Global_name','value1'}",
        ["CommonConfig"] = "local keys = {'id','int_value','string_value'}",
        ["CreateRole"] = "local keys = {'id','name','sex','model','hairs','eyebrows','eyes','noses','mouths','cheeks','colours','hair_color'}",
        ["DropBox"] = "local keys = {'id','details','num_min','num_max','drop_id'}",
        ["Drop"] = "local keys = {'id','details','editor'}",
        ["EquipBaseAttrParm"] = "local keys = {'id','base_hp','base_atk','base_def','base_hit','base_mis','base_crt','base_rcrt','base_block','base_unblock','base_spd','base_atkspd'}",
        ["EquipAttrParm"] = "local keys = {'id','hp','atk','def','crt','rcrt','hit','mis','block','pcrt','phy','rphy','critd','rcritd','pblock','str','broke','unblock','php','patk','pdef','spd','atkspd','cure','rcure','blo','vam','bevam','ene'}",
        ["EquipEnhanceCost"] = "local keys = {'id','enhance_level','equip_level','cost1','cost2'}",
        ["EquipDecompose1"] = "local keys = {'id','enhance_level','equip_level','result1','result2'}",
        ["EquipDecompose2"] = "local keys = {'id','level','quality','result1','result2'}",
        ["FunctionOpen"] = "local keys = {'id','name','level','chapter','progress','island','queue','icon','tips','ui_id','ui_prama'}",
        ["ItemType"] = "local keys = {'id','typeId','position','hp','atk','def','hit','mis','crt','rcrt','block','unblock','spd','atkspd'}",
        ["Item"] = "local keys = {'id','name','remarks','icon','ground_model','typeId','typeId_sub','quality','overlying','hide','can_need','need_level','need_windows','sell','script','skill_id','buff_id'}",
        ["ItemEquip"] = "local keys = {'id','name','remarks','icon','ground_model','prefab','typeId','typeId_sub','prof_type','level','quality','overlying','need_level','sell','equipAttr','equipAttr_weight','type_parm','skill_initial','skill_group','skill_id','delete_skill','equipSuit','models','style_model','appearance_id','effect','anim_name','effect_time'}",
        ["EquipQuality"] = "local keys = {'id','name','icon','soulPower_icon','deputy_icon','color','pickFx1','pickFx2','skill_num','new_prop_rate','decompose'}",
        ["EquipAttr"] = "local keys = {'id','base_hp_min','base_hp_max','base_atk_min','base_atk_max','base_def_min','base_def_max','base_hit_min','base_hit_max','base_mis_min','base_mis_max','base_crt_min','base_crt_max','base_rcrt_min','base_rcrt_max','hp_min','hp_max','atk_min','atk_max','def_min','def_max','hit_min','hit_max','mis_min','mis_max','crt_min','crt_max','rcrt_min','rcrt_max','block_min','block_max','pcrt_min','pcrt_max','phy_min','phy_max','rphy_min','rphy_max','critd_min','critd_max','rcritd_min','rcritd_max','pblock_min','pblock_max','str_min','str_max','broke_min','broke_max','base_block_min','base_block_max','base_unblock_min','base_unblock_max','base_spd_min','base_spd_max','base_atkspd_min','base_atkspd_max','unblock_min','unblock_max','rcon_min','rcon_max','cure_min','cure_max','rcure_min','rcure_max','blo_min','blo_max','vam_min','vam_max','bevam_min','bevam_max','ene_min','ene_max','unstr_min','unstr_max','php_min','php_max','patk_min','patk_max','pdef_min','pdef_max','spd_min','spd_max','atkspd_min','atkspd_max'}",
        ["EquipTypeParm"] = "local keys = {'id','prof_type','typeId_sub','base_hp','base_atk','base_def','base_hit','base_mis','base_crt','base_rcrt','hp','atk','def','hit','mis','crt','rcrt','block','pcrt','phy','rphy','critd','rcritd','pblock','str','broke','base_block','base_unblock','base_spd','base_atkspd','unblock','unstr','php','patk','pdef','spd','atkspd','rcon','cure','rcure','blo','vam','bevam','ene'}",
        ["Level"] = "local keys = {'id','role_exp','role_awards','explore_exp','explore_awards','energy'}",
        ["Mail"] = "local keys = {'id','title','content','item'}",
        ["World"] = "local keys = {'id','pass_order','name','image','open_level','scene_range','map_group','isleMin_num','isleMid_num','isleMax_num','dungeon_num','floater_num','pass_cond1','pass_cond2','pro_score','pro_dropBoxId','pro_dropId','explore_lvMax'}",
        ["Island"] = "local keys = {'id','editor_name','map_group','dungeon_group','type','template','map_reset','level','degree','explore_ratio','pass','Pass_id','clear','energy','dungeon_layer','diff_show','output_icon'}",
        ["IslandObj"] = "local keys = {'id','editor_name','map_group','type','template'}",
        ["IslandTemplate"] = "local keys = {'id','grid','scene','collider','logo','model'}",
        ["Prefab"] = "local keys = {'id','name','path','type'}",
        ["MonsterS"] = "local keys = {'id','spawn','name','repeat','delay','intervals','pro','num_min','num_max','monster_id'}",
        ["Monster"] = "local keys = {'id','name','path','career','type','camp','level','difficultyRatio','baseSpeed','explore_exp','hasHpSlider','hasShowAct','starteffect','borneffect','jumpheight','property','skill','act','ai'}",
        ["MonsterPro"] = "local keys = {'id','career','type','level','hp','atk','def','hit','mis','crt','rcrt','block','unblock'}",
        ["MonsterAct"] = "local keys = {'id','name','idle','rest_1','rest_2','walk','fight_idle','fight_1','fight_2','run','back','born','death','hurt_lie','hurt_sit','hit'}",
        ["MonsterAi"] = "local keys = {'id','name','ai_target','ai_type','Range_relax','Range_Alert','Range_pursue','Range_fight','speed_relax','speed_pursue','speed_fight','speed_back','relax_sleep','relax_action','relax_speak','relax_move','fight_sleep','fight_action','fight_move','fight_skill'}",
        ["Model"] = "local keys = {'id','path','point','anim_path'}",
        ["RedDotUI"] = "local keys = {'id','dotType','parent'}",
        ["RedDotTrigger"] = "local keys = {'id','title','item_param','triggerPage'}",
        ["Fx"] = "local keys = {'id','name','fxName','fxPath','skeleton','offsetZ','bindTarget','strin','bindRot','scale','needRot','dura'}",
        ["Sound"] = "local keys = {'id','team','weight','name','path'}",
        ["Skill"] = "local keys = {'id','lv','name','type_skill','type_arms','type_missile','icon','distance','isCanMove','cd_type','cd_start','cd','act','fx_action','voice_action','Target_1','delay_1','Target_2','delay_2','Target_3','delay_3'}",
        ["Target"] = "local keys = {'id','skill_id','skill_lv','id_Target','name','target_Type','target_Count','goto_1','goto_1_id','delay_1','goto_1_cond','goto_2','goto_2_id','delay_2','goto_2_cond','goto_3','goto_3_id','delay_3','goto_3_cond'}",
        ["Damage"] = "local keys = {'id','skill_id','skill_lv','id_Damage','name','hit_cure','hitFx','hit_show','hit_repeat','hit_time','hit_onKill','damage','damage_fix','damage_ratio','goto_1','goto_1_id','delay_1','goto_1_cond','goto_2','goto_2_id','delay_2','goto_2_cond','goto_3','goto_3_id','delay_3','goto_3_cond'}",
        ["MissileBox"] = "local keys = {'id','skill_id','skill_lv','id_MissileBox','name','id_Missile','fx_action','skeleton','deviation_skeleton','skeleton_finish','deviation_finish','offsetZ','MissileBox_type','track_type','track_data','number','spacing','angle','speed','LongMax','time','boxMax'}",
        ["Missile"] = "local keys = {'id','lv','name','box','Effect','Effect_Hit','Effect_Wall','Effect_arise','Effect_die','audio','audio_Hit','audio_Wall','time','goto_1','goto_1_id','delay_1','goto_1_cond','goto_2','goto_2_id','delay_2','goto_2_cond','goto_3','goto_3_id','delay_3','goto_3_cond'}",
        ["Buff"] = "local keys = {'id','id_Buff','lv','name','buff_Type','Fx_add','Fx_repeat','Fx_vanish','Fx_exec','tipsFx','stack_Type','stack_Max','kind','prior','dura','withDead','buffHold','Exec','Exec_Max','goto_1','goto_1_id','delay_1','goto_1_cond','goto_2','goto_2_id','delay_2','goto_2_cond','goto_3','goto_3_id','delay_3','goto_3_cond'}",
        ["Effect"] = "local keys = {'id','skill_id','skill_lv','id_Effect','name','v_exec','goto_1','goto_1_id','delay_1','goto_1_cond','goto_2','goto_2_id','delay_2','goto_2_cond','goto_3','goto_3_id','delay_3','goto_3_cond'}",
        ["SoulPower"] = "local keys = {'id','name','remarks','icon','ground_model','typeId','typeId_sub','quality','overlying','shenqi_skill','shenqi_drop','shenqi_weight','tips_img'}",
        ["SoulPowerGroup"] = "local keys = {'id','skill_group','equip_type','level','skill','skill_type'}",
        ["SoulPowerUp"] = "local keys = {'id','soulPower','level','consume','itemID','param'}",
        ["TabGroup"] = "local keys = {'id','pack','weight','icon','name','ui_name','function_id'}",
        ["Tips"] = "local keys = {'id','zh','en','zh_tw','de','ja','ko','fr','ru'}",
    };

    /// <summary>Tables whose export is built but never sent: their keys list still follows the schema.</summary>
    private static readonly Dictionary<string, string> Unsent = new()
    {
        ["Equip"] = "local keys = {'id','name','equip_type','models','style_model','anim_name'}",
        ["EquipAttribute"] = "local keys = {'id','typeId','level','quality','HP_min','HP_max','Atk_min','Atk_max','Def_min','Def_max','Speed_min','Speed_max','atkSpeed_min','atkSpeed_max'}",
        ["EquipEnhance"] = "local keys = {'id','level_1','level_10','level_20','level_30'}",
        ["EquipEnhanceAttr"] = "local keys = {'id','enhance_level','prof_type','type','base_hp','base_atk','base_def','base_spd','base_atkspd','hp','atk','def','crt','rcrt','hit','mis','php','patk','pdef','spd','atkspd','critd','becritd','cure','becure','vam','bevam','ene','block','unblock','str','unstr','broke'}",
        ["EquipEnhanceBaseAttr"] = "local keys = {'id','enhance_level','prof_type','type','hp','atk','def','spd','atkspd'}",
        ["Hitshow"] = "local keys = {'id','soundType','hitColour','timeColour','hitFx','hitQuake','animType','animSpeed','lockTime'}",
        ["Islands"] = "local keys = {'id','name','forever','quality','resourceTotal','resourceAverage'}",
        ["Map"] = "local keys = {'id','name','map_group','map_type','map_size','map_id','map_logo','pos','is_random','is_first','first_reward','reward','point','map_reset'}",
        ["Maps"] = "local keys = {'id','maps_idRandom','stageRandom','prepose','style','stageSize','dungeon','level','Difficulty','islands_products','logo','scene','collider','waveID','talkId'}",
        ["Products"] = "local keys = {'id','resources_1','resources_2','resources_3','resources_4','resources_5','resources_6','resources_7','resources_8','resources_9','resources_10','resources_11','resources_12','resources_13','resources_14','resources_15','resources_16','resources_17','resources_18','resources_19','resources_20'}",
        ["ProductsList"] = "local keys = {'id','name','forever','quality','resourceTotal','resourceAverage'}",
        ["Scene"] = "local keys = {'id','scene_idRandom','stageRandom','prepose','style','stageSize','dungeon','level','Difficulty','islands_products','logo','scene','collider','waveID','talkId'}",
        ["SkillHit"] = "local keys = {'id','skill_id','skill_small','lv','title','hit_cure','hit_type','hurtInfo','hit_show','hitFx','hit_tab','hit_repeat','hit_time','hit_onKill','damage_fix','damage','damage_ratio','goto_1','goto_delay1','gotoid_1','gotolv_1','goto_2','goto_delay2','gotoid_2','gotolv_2','goto_3','goto_delay3','gotoid_3','gotolv_3'}",
        ["VossaServerConfig"] = "local keys = {'id','data','comment'}",
    };

    /// <summary>
    /// Works from the names in Unsent, so a class missing from that dictionary is not noticed here.
    /// Since the whole export is compared, this test is stricter than the one for exported tables,
    /// which looks only at the keys list and the closing call.
    /// </summary>
    [Fact]
    public void Tables_never_sent_build_the_keys_list_of_their_schema()
    {
        foreach (var (name, keys) in Unsent)
        {
            // The global:: prefix is needed because inside Game.Tests.Config the bare name Config
            // means this test namespace. Drop serves only to reach the assembly; any class from it
            // would do. The name must match the class exactly, including case.
            var type = typeof(global::Config.Drop).Assembly.GetType("Config." + name);
            // GetType returns null for an unknown name instead of throwing, so this turns a
            // renamed or removed class into a message that names it, rather than a null reference
            // on the next line.
            Assert.True(type != null, "no table class Config." + name);
            // The method is static and takes no arguments, hence the two nulls. No rows are read
            // first, as only the frame of the export matters here.
            var lua = (string)type.GetMethod("CreateLuaTable")!.Invoke(null, null)!;
            // The braces are empty, so the class must hold no rows at this point; rows left in its
            // static dictionary would fail the test even with the right keys. For EquipEnhance the
            // text is "EquipEnhanceCfg = {}local keys =
            // {'id','level_1','level_10','level_20','level_30'}CreateConfig(keys,
            // EquipEnhanceCfg)", with no line breaks or separators between the three parts.
            Assert.Equal(name + "Cfg = {}" + keys + "CreateConfig(keys, " + name + "Cfg)", lua);
        }
    }

    /// <summary>
    /// Checks the set of exported tables first and their keys second, because the loop looks names
    /// up in Keys and would throw on one that is not there.
    /// </summary>
    [Fact]
    public void Every_exported_table_carries_the_keys_list_of_its_schema()
    {
        // The ToLua flag alone decides which tables belong to this check; turning it on for
        // another table calls for an entry in Keys and a higher count below.
        var exported = ConfigReader.Tables.Where(t => t.ToLua).ToList();
        // The number equals the entries in Keys. It catches a table added to or dropped from the
        // export even if Keys was changed to match.
        Assert.Equal(48, exported.Count);
        // Both sides are sorted, since the order of the table list need not follow the order in
        // Keys. A table listed twice fails as well, because the sequences then differ in length.
        Assert.Equal(Keys.Keys.Order(), exported.Select(t => t.Name).Order());
        // Mismatches are gathered so that one run shows every table with wrong keys, not just the
        // first.
        var wrong = new List<string>();
        foreach (var table in exported)
        {
            // Whatever rows the table holds at this point come before the keys list, so the text
            // is searched instead of being compared whole.
            var lua = table.CreateLuaTable();
            var at = lua.IndexOf("local keys = {", StringComparison.Ordinal);
            // Cuts from the marker to the first closing brace after it, that brace included. In
            // "DropCfg = {}local keys = {'id','details','editor'}CreateConfig(keys, DropCfg)" the
            // marker is at 12, and searching from there skips the brace that closes the rows.
            // Without a marker the text "(none)" is reported, as slicing from -1 would throw.
            var keys = at < 0 ? "(none)" : lua[at..(lua.IndexOf('}', at) + 1)];
            // A plain text comparison, so the order and the quoting of the keys count as much as
            // their names. The message gives both lists, found and expected.
            if (keys != Keys[table.Name]) wrong.Add(table.Name + ": " + keys + " where the schema gives " + Keys[table.Name]);
            // The closing call must name the same table and be the last thing in the text. Unlike
            // a wrong keys list, a failure here stops the loop at once, and the mismatches
            // gathered so far are not shown.
            Assert.EndsWith("CreateConfig(keys, " + table.Name + "Cfg)", lua);
        }
        // Assert.Empty prints the items of the list when it fails, so the gathered messages show
        // up in the test output.
        Assert.Empty(wrong);
    }
}
