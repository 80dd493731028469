namespace Game.Tests.Config;

public sealed partial class LanguageTextTests
{
    // Common characters of the texts that are written otherwise in traditional script (这 for 這,
    // 关 for 關...): a traditional column holding one is a simplified text copied over.
    private const string SimplifiedOnly =
        "这们个关级设网络数据务开时间门为说对发会来过还进没请选线连载录创击战斗领奖励币钻药枪图岛屿邮职检场张绝买经验红书医疗气" +
        "挥维护谢备让损弃营爱购体视频观广隐删确认试账输启动戏页编须宠学滩离错误无";

    [Fact]
    public void The_traditional_column_holds_no_simplified_character()
    {
        var problems = new List<string>();
        foreach (var row in Rows())
            if (row.Texts.TryGetValue("zh_tw", out var text) && text.Where(c => SimplifiedOnly.Contains(c)).Distinct().ToList() is { Count: > 0 } found)
                problems.Add(row.File + " row " + row.Id + ": zh_tw \"" + text + "\" has " + string.Concat(found));
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
