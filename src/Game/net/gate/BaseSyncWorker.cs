/*
 * Gives sync workers a Run to override; the base one does nothing.
 */
namespace Gate;

public class BaseSyncWorker
{
    public virtual void Run()
    {
    }
}
