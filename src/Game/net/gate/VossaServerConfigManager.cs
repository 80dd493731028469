namespace Gate;

/// <summary>The server settings are the rows of the table VossaServerConfig; nothing more is held here.</summary>
public sealed class VossaServerConfigManager
{
}
