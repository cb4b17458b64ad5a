using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common.Storage;

/// <summary>
/// Load and save of a device-wide record kept as one JSON file. Neither fails to the caller: a missing
/// file is no record, an unreadable one is no record after one error line, a failed write is false. A load
/// first waits for the writes handed off the frame.
/// </summary>
public static class RecordFile<T> where T : class
{
    public static T? Load(string folder, string file, bool setDefaults, string errorPrefix)
    {
        try
        {
            RecordFileWriter.Flush();
            if (!StorageEngine.FileExists(folder, file))
                return null;
            return ObjectHelper<T>.JSonDeserialize(StorageEngine.ReadFile(folder, file), setDefaults);
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError(errorPrefix + folder + "/" + file + ": " + ex.Message);
            return null;
        }
    }

    public static bool Save(T record, string folder, string file, string errorPrefix)
    {
        try
        {
            StorageEngine.WriteFile(folder, file, ObjectHelper<T>.JSonSerialize(record));
            return true;
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError(errorPrefix + folder + "/" + file + ": " + ex.Message);
            return false;
        }
    }

    /// <summary>
    /// The record as it stands now, written off the frame: it is serialised here and the file is written by
    /// <see cref="RecordFileWriter"/>. The task tells whether the file was written.
    /// </summary>
    public static Task<bool> SaveOffFrame(T record, string folder, string file, string errorPrefix)
    {
        try
        {
            return RecordFileWriter.Enqueue(StorageEngine.BuildPath(folder, file), ObjectHelper<T>.JSonSerialize(record), errorPrefix);
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError(errorPrefix + folder + "/" + file + ": " + ex.Message);
            return Task.FromResult(false);
        }
    }
}
