global using Cloudpeak.Engine.Platform;
global using Cloudpeak.Framework;
global using Cloudpeak.Framework.Data;
global using RoleData;
