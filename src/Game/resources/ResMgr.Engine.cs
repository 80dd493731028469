namespace Vossa;

public partial class ResMgr
{
    private DataDownTools? m_DataDownTools;

    public void UnLoadAssets()
    {
        Global.gApp.NeedClearRes = true;
    }

    private DataDownTools FindDataDownTools() => m_DataDownTools ??= new DataDownTools();
}
