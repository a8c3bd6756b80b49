using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Presentation;
using Microsoft.Data.Sqlite;

namespace Gymnast.Data;

// Opening: the player's database is installed from the shipped copy on the first run, upgraded when the shipped
// copy is newer, and put aside (never deleted) when it is damaged.
public sealed partial class GameDB
{
    private const string ShippedAsset = "DB/" + _dbName;

    public void InitDB()
    {
        string persistent = Application.PersistentDataPath;
        dbFolder = persistent + "/DB/";
        dbPath = dbFolder + _dbName;
        dbStreamingAsset = Application.StreamingAssetsPath + "/" + ShippedAsset;

        if (Application.Platform == RuntimePlatform.Android) TakeShippedCopyOutOfPackage();

        int shipped = 0;
        if (File.Exists(dbStreamingAsset))
        {
            shipped = CheckDBVersion(dbStreamingAsset);
            EngineConsole.Log("GameDB Found streaming asset: " + dbStreamingAsset + " version=" + shipped);
        }
        else EngineConsole.Log("GameDB Not found streaing asset:" + dbStreamingAsset);

        Directory.CreateDirectory(dbFolder);
        bool upgradeDue = false;
        if (File.Exists(dbPath))
        {
            if (GameDbFiles.Damage(dbPath) is { } damage)
            {
                string aside = GameDbFiles.SetAside(dbPath);
                EngineConsole.Error("GameDB damaged database kept aside as " + aside + " (" + damage + "); starting from the shipped copy");
                ReportKeptAside("the database, as " + aside);
            }
            else
            {
                int local = CheckDBVersion(dbPath);
                EngineConsole.Log("GameDB Found db: " + dbPath + " vesion =" + local);
                upgradeDue = local == 0 || (local >= 1 && shipped > local);
            }
        }
        else EngineConsole.Log("GameDB Not found db:" + dbPath);

        var config = GameApplication.GetConfiguration("database");
        bool forced = Switch(config, _configKeyForceReset);
        if (forced) EngineConsole.Log("GameDB Forcing database reset by local config setting");
        _debugQueries = Switch(config, _configKeyDebugQueries);

        // A forced reset without a player's database has nothing to keep: the fresh copy below is the reset.
        if ((upgradeDue || forced) && File.Exists(dbPath) && File.Exists(dbStreamingAsset))
        {
            EngineConsole.Log("GameDB Found newer version of database in assest, storing current state and updating new configs");
            TableCopyFlow(dbStreamingAsset, dbPath);
        }

        if (!File.Exists(dbPath))
        {
            if (!File.Exists(dbStreamingAsset)) DownloadDefaultDB();
            GameDbFiles.Install(dbStreamingAsset, dbPath);
            EngineConsole.Log("GameDB No local DB copy over the source db");
        }
        else if (File.Exists(dbStreamingAsset)) RestoreMissingStates();
        SetupDbConnectionAndStatus();
    }

    /// <summary>Puts back the state rows the player's file lacks, from the shipped copy, so that their records load and save.</summary>
    private void RestoreMissingStates()
    {
        try
        {
            foreach (var id in GameDbMerge.RestoreMissingStates(dbPath, dbStreamingAsset))
                EngineConsole.Warning("GameDB restored the missing state row " + id + " from the shipped copy");
        }
        catch (Exception e)
        {
            EngineConsole.Error("GameDB could not restore the missing state rows: " + e.Message);
        }
    }

    /// <summary>On Android the shipped copy sits in the package: it is copied out to a plain file first.</summary>
    private void TakeShippedCopyOutOfPackage()
    {
        string tempFolder = dbFolder + "AndroidTemp/";
        Directory.CreateDirectory(tempFolder);
        string copy = tempFolder + _dbName;
        if (AssetUtils.CopyStreamingAssetsFile(ShippedAsset, copy))
        {
            dbStreamingAsset = copy;
            EngineConsole.Log("GameDB Android: Copied DB from streaming assets to temp folder:" + copy);
        }
        else EngineConsole.Log("GameDB Android: Faield to copy streaing asset to temp folde:" + dbStreamingAsset);
    }

    public void InitLocalDB()
    {
        RequireEditor("Local db can only be used in Engine Editor");
        dbFolder = Application.StreamingAssetsPath + "/DB/";
        dbPath = dbFolder + _dbName;
        SetupDbConnectionAndStatus();
    }

    /// <summary>Points the database at <see cref="dbPath"/>, learns its shared-state tables and sends an unfinished upload's rows again.</summary>
    private void SetupDbConnectionAndStatus()
    {
        lock (_dbAccessLock)
        {
            StopCheckpoints();
            CloseConnection();
            _connectionString = ConnectionText(dbPath);
            EngineConsole.Log("GameDB connection: " + _connectionString);
            _checkpointer = new WalCheckpointer(_connectionString);
        }
        var tables = GetAllStateTableNames();
        _listStateTables.Clear();
        _listStateTables.AddRange(tables);
        SetSyncStatus(SyncStatus.InProgress, SyncStatus.Outdated);
    }

    /// <summary>The version in a database file's <c>db_version</c> row; 0 when it cannot be read.</summary>
    internal int CheckDBVersion(string path)
    {
        lock (_dbAccessLock)
        {
            try
            {
                using var connection = new SqliteConnection(ConnectionText(path));
                connection.Open();
                using var command = Command(connection, "SELECT db_version_version FROM db_version");
                return Convert.ToInt32(command.ExecuteScalar());
            }
            catch (Exception e)
            {
                EngineConsole.Log("GameDB CheckDBVersion - no db, assuming version 0.\n" + e.Message);
                return 0;
            }
        }
    }

    /// <summary>Raises the version of the opened database by one (editor tools only).</summary>
    public void IncrementLocalDBVersion()
    {
        RequireEditor("Local db can only be incremented in Engine Editor");
        lock (_dbAccessLock)
        {
            try
            {
                var connection = ConnectDB();
                using var read = Command(connection, "SELECT db_version_version FROM db_version");
                int version = Convert.ToInt32(read.ExecuteScalar());
                using var write = Command(connection, "UPDATE db_version SET db_version_version = $p0", version + 1);
                write.ExecuteNonQuery();
            }
            catch (Exception e)
            {
                EngineConsole.Log("GameDB IncrementLocalDBVersion - no db, assuming version 0.\n" + e.Message);
            }
            finally
            {
                CloseConnection();
            }
        }
    }

    /// <summary>A boolean of the "database" section; a value that is not one counts as false, with a warning.</summary>
    private static bool Switch(DataElement config, string key)
    {
        if (config.IsNull || !config.ContainsKey(key)) return false;
        try { return (bool)config[key]; }
        catch (Exception e) when (e is FormatException or InvalidCastException)
        {
            EngineConsole.Warning("GameDB the database setting " + key + " is not a boolean: " + config[key] + " - taken as false");
            return false;
        }
    }

    private void DownloadDefaultDB() => throw new InvalidOperationException(nameof(GameDB) + "." + nameof(DownloadDefaultDB) + "() - not supported.");

    /// <summary>
    /// Rebuilds the player's database from the shipped one, keeping the player's rows, and swaps it in by renaming.
    /// Any failure leaves the player's database as it was.
    /// </summary>
    private void TableCopyFlow(string source, string target)
    {
        string work = dbFolder + "tempDBCopy.db";
        lock (_dbAccessLock)
        {
            StopCheckpoints();
            CloseConnection();
        }
        try
        {
            if (File.Exists(work))
            {
                EngineConsole.Log("GameDB - temp DB copy found - deleting");
                GameDbFiles.Delete(work);
            }
            GameDbFiles.Checkpoint(target);
            File.Copy(source, work);
            EngineConsole.Log("GameDB DB temp copy");
            GameDbMerge.Run(work, target);
            if (GameDbFiles.Damage(work) is { } damage) throw new InvalidDataException("the merged database is damaged: " + damage);
            EngineConsole.Log("GameDB - Local DB copy exists - overriding");
            GameDbFiles.Replace(work, target);
            EngineConsole.Log("GameDB - DB UPDATE DONE to Version " + CheckDBVersion(source));
        }
        catch (Exception e)
        {
            EngineConsole.Error("GameDB - init failed:" + e.Message);
        }
        finally
        {
            if (File.Exists(work))
            {
                GameDbFiles.Delete(work);
                EngineConsole.Log("GameDB - Deleting temp DB Copy");
            }
        }
    }
}
