/*
 * Adds nothing to BaseSyncWorker; SyncManager runs it when GetUnSyncRole gives null.
 */
namespace Gate;

public sealed class SyncItemWorker : BaseSyncWorker
{
}
