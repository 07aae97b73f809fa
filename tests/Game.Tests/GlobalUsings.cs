global using Cloudpeak.Engine.Platform;
global using Cloudpeak.Entry;
global using Cloudpeak.Framework.Data;
global using Cloudpeak.Framework;
global using Cloudpeak.Player;
global using Cloudpeak.World;
global using RoleData;
