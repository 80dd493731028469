namespace Vossa.Skill;

/// <summary>The editor's words for record values that more than one editor shows.</summary>
public static class SkillLabels
{
    /// <summary>A launch or attach point (<see cref="enum_missilebox_skeleton"/>); empty for a value outside it.</summary>
    public static string LaunchPoint(int value) => value switch
    {
        0 => "其他",
        1 => "足部",
        2 => "胸部",
        3 => "头部",
        4 => "武器",
        5 => "选定敌人位置",
        6 => "选定子弹位置",
        _ => "",
    };
}
