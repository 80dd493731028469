/// <summary>A slot of the challenge cycle won at least once.</summary>
public class ChallengePassDTO
{
    public int challengeIndex = -1;
    public int maxChallengePassProgress;
}
