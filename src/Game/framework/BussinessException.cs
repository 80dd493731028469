/// <summary>An application error carrying a numeric code.</summary>
public class BussinessException : Exception
{
    public int m_ErrorCode;

    public BussinessException(int errorCode) : base("BussinessException " + errorCode)
    {
        m_ErrorCode = errorCode;
    }
}
